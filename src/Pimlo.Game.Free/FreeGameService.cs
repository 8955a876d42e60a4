/*
 * Creates the selection's session and answers for it to the rest of the game. Until Initialize has
 * made one, Visible is false, OpenScene is null and Play returns the default result. Room art is
 * deferred while the session loads, and RasteriseLater catches up on it afterwards.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <inheritdoc cref="IFreeGameService"/>
public sealed class FreeGameService(IOrvConfig orvConfig, IFreeGameContextSessionProvider provider) : IFreeGameService
{
    /// <summary>Long enough for the first level to have the processor to itself while it loads.</summary>
    private const float ArtDelay = 5;

    public FreeGameContextSession? Session { get; private set; }
    public bool IsInitialized => Session is not null;

    public bool Visible
    {
        get => Session is { Instance.Enabled: true };
        set => Session?.Instance.Enabled = value;
    }

    public string? OpenScene => Session?.Context.OpenScene;

    public async Task Initialize(FreeGameInitializePayload payload, CancellationToken ct)
    {
        // The pattern also rejects null, so with the feature off or no session made, Session stays
        // null.
        if (!orvConfig.Meta.MetaEnabled || provider.Create(null, null!) is not FreeGameContextSession session)
            return;
        var art = Host.Current.Shared<RoomArt>();
        (Session, art.IsDeferred) = (session, true);
        try
        {
            await session.Initialize(payload, ct);
        }
        finally
        {
            // Lifted even when loading fails or is cancelled; the exception then goes on and no
            // catching up is started.
            art.IsDeferred = false;
        }
        RasteriseLater(art, ct).Forget();
    }

    public Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct) =>
        Session?.MakeSession(payload, ct) ?? Task.FromResult(FreeGameResult.Default);

    public void Dispose() => Session?.Dispose();

    private async Task RasteriseLater(RoomArt art, CancellationToken ct)
    {
        var time = Host.Current.Time;
        var due = time.Elapsed + ArtDelay;
        // Waits at least one frame, then until the selection is visible or the delay has run out:
        // started at 12, it ends by about 17.
        do
            await Wait.Frame(ct);
        while (!Visible && time.Elapsed < due);
        await art.CatchUp();
    }
}
