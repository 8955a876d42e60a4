using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the scene sounds: silence.</summary>
public sealed class GameSoundsStandIn : Installer, IGameSoundService
{
    public Task Initialize(CancellationToken ct) => Task.CompletedTask;

    protected override void InstallBindings() => Container.InstallModel<IGameSoundService>(this);
}
