using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of level play: an empty screen.</summary>
public sealed class CoreStateStandIn(ISceneTransition transition) : ICoreState
{
    public Task Enter(GamePayload payload) => transition.Hide(CancellationToken.None);

    public Task Exit() => Task.CompletedTask;
}
