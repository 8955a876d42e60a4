using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Answers a turn with an advert break, once an advert is ready and an idle player was counted down.</summary>
public abstract class AdsInputHandlerBase(IUIContext uiContext) : APIHookBase, IInputHandler
{
    private const float AdsTick = 2;
    private const float InputTick = 0.5f;

    private AdsBreakTimerController _timer = null!;
    private float _startTime;
    private float _placeTime;

    /// <summary>A break has been announced and is still owed, so the next request waits for nothing.</summary>
    private bool _instantAds;

    /// <summary>The owed break's countdown has run to its end, so it waits only for the player to be idle again.</summary>
    private bool _countedDown;

    public InputType Type => InputType.Ads;

    private static float Now => Host.Current.Time.Elapsed;

    private bool IsPopupOpen =>
        uiContext.GetHandler(UIArgs.AtRoot(ViewRootType.Popups)).Views.Any(view => view is AnimatedPopup);

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        _startTime = Now;
        _timer = uiContext.CreateController<AdsBreakTimerController>();
        return Task.CompletedTask;
    }

    public override Task OnPlaceModel(IEntity entity, CancellationToken ct)
    {
        _placeTime = Now;
        return Task.CompletedTask;
    }

    public async Task<InputResponse> Request(CancellationToken ct)
    {
        if (!await Poll(IsAdsReady, AdsTick, ct) || !await Poll(WaitForActivate, InputTick, ct))
            return InputResponse.FromResult(Type, false);

        // Under the session's token, so that the count runs on when another handler wins the turn.
        _instantAds = true;
        if (!_countedDown)
        {
            await _timer.Request(GlobalCt);
            _countedDown = !ct.IsCancellationRequested;
        }

        // The countdown gave the player time to pick something up or open a popup: the break waits until they are done.
        while (!ct.IsCancellationRequested && !IsUndisturbed())
            await Wait.TryFrame(ct);
        if (!ct.IsCancellationRequested)
        {
            _countedDown = false;
            OnShow();
            _instantAds = false;
        }

        return InputResponse.FromResult(Type, true);
    }

    /// <summary>Runs after a countdown that leads to a break.</summary>
    protected abstract void OnShow();

    protected abstract bool IsAdsReady();

    /// <summary>Whether the player is idle enough to be interrupted.</summary>
    protected abstract bool WaitForActivate();

    /// <summary>Whether the player holds nothing and looks at no popup now, so that a counted-down break may open.</summary>
    protected virtual bool IsUndisturbed() => Host.Current.Input.Touches.Count == 0 && !IsPopupOpen;

    /// <summary>Whether both the session's start and the last placement are long enough ago.</summary>
    protected bool HasRested(RemoteAdsBreakConfig config) =>
        Now - _startTime > config.StartDelay && Now - _placeTime > config.PlaceDelay;

    /// <summary>Tests a condition after every tick until it holds. Answers false when cancelled.</summary>
    private async Task<bool> Poll(Func<bool> condition, float tick, CancellationToken ct)
    {
        var due = Now + tick;
        while (await Wait.TryFrame(ct))
        {
            if (_instantAds)
                return true;
            if (Now < due)
                continue;
            if (condition())
                return true;

            due = Now + tick;
        }

        return false;
    }
}
