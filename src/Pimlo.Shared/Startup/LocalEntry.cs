using Package.Core;
using Package.StateMachine;

namespace Pimlo.Shared;

/// <summary>Sets the top-level states going once the main scene's container has started.</summary>
public sealed class LocalEntry : Installer, IInitializable
{
    public void Initialize()
    {
        var stateMachine = Container.Resolve<StateMachine>();
        stateMachine.Register(Container.ResolveAll<IStateBase>());
        stateMachine.GoState<IBootstrapState, BootstrapPayload?>(null);
    }

    protected override void InstallBindings() => Container.BindInstance(this, typeof(IInitializable));
}
