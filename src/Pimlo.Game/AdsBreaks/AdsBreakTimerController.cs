/*
 * Shows a timer view that counts down, and lets several callers share one count. The first Request
 * runs it under its own token; a Request made meanwhile waits on _pick, and its token ends only
 * its own wait. _isShown tells the two cases apart.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Counts down to an advert break.</summary>
public sealed class AdsBreakTimerController(IUIContext uiContext, ILocalization localization)
{
    private const int TIME = 3;
    private const float Tick = 1;

    private Completion _pick = new();
    private bool _isShown;

    /// <summary>Runs a countdown, or waits for the one that is running.</summary>
    public Task Request(CancellationToken ct) => _isShown ? _pick.OrCancel(ct) : NewTimer(ct);

    private async Task NewTimer(CancellationToken ct)
    {
        (_isShown, _pick) = (true, new Completion());
        try
        {
            using var view = uiContext.Create<IAdsBreakTimer>()!;
            await CountDown(view, uiContext.GetHandler<IAdsBreakTimer>(), ct);
        }
        finally
        {
            _isShown = false;
        }

        _pick.TryComplete();
    }

    private async Task CountDown(IAdsBreakTimer view, IUIHandler handler, CancellationToken ct)
    {
        handler.SetState(false);
        Show(TIME);
        await handler.Show(ShowTypes.Local, ct);
        // Shows 3, 2 and 1 for a second each; 0 is never shown.
        for (var time = TIME; time > 0; time--)
        {
            Show(time);
            await Wait.Seconds(Tick, ct);
        }

        await handler.Hide(ShowTypes.Local, ct);
        // Keeps a count cancelled while hiding from completing _pick as if it had run out.
        ct.ThrowIfCancellationRequested();

        void Show(int time) => view.UpdateText(localization.GetText(GameConst.Localization.ADS_IN, $"{time}"));
    }
}
