using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the free game: nothing to show, and every visit ends at once.</summary>
public sealed class FreeGameStandIn : Installer, IFreeGameService
{
    public bool Visible { get; set; }

    public Task Initialize(FreeGameInitializePayload payload, CancellationToken ct) => Task.CompletedTask;

    public Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct) =>
        Task.FromResult(FreeGameResult.Default);

    public void Dispose() { }

    protected override void InstallBindings() => Container.InstallModel<IFreeGameService>(this);
}
