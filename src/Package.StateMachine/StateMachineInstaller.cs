/*
 * Checks the authored classes and binds them to the type that StateMachine.Register accepts.
 */
using Package.Core;

namespace Package.StateMachine;

/// <summary>Binds the state machine, and each listed class as a state.</summary>
public sealed class StateMachineInstaller : Installer
{
    [Authored] private Type[] _states = [];

    /// <summary>
    /// IsAbstract is true for interfaces as well, so listing a state's interface instead of its
    /// class is reported too.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => _states
        .Where(type => type.IsAbstract || !type.IsAssignableTo(typeof(IStateBase)))
        .Select(type => new ContentException(Source, $"{type.Name} is not a state's class"));

    protected override void InstallBindings()
    {
        Container.InstallService<StateMachine>();
        foreach (var state in _states)
            Container.Bind(state, typeof(IStateBase));
    }
}
