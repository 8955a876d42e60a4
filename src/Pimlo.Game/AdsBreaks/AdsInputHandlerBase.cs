using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>
/// Answers a turn with an advert break, once an advert is ready and an idle player was counted down. What makes a
/// player idle is the same wherever a break comes; a play mode adds only what it alone has.
/// </summary>
public abstract class AdsInputHandlerBase(AdsBreakServices services, IInputBase input) : APIHookBase, IInputHandler
{
    private const float AdsTick = 2;
    private const float InputTick = 0.5f;

    /// <summary>How long the player must have been left alone before a counted-down break opens.</summary>
    private const float RestTime = 1;

    private AdsBreakTimerController _timer = null!;
    private float _startTime;
    private float _placeTime;

    /// <summary>When the player was last seen busy, while a break was owed.</summary>
    private float _busyTime;

    /// <summary>A break has been announced and is still owed, so the next request waits for nothing.</summary>
    private bool _instantAds;

    /// <summary>The owed break's countdown has run to its end, so it waits only for the player to be idle again.</summary>
    private bool _countedDown;

    public InputType Type => InputType.Ads;

    /// <summary>When a break may come: the level's or the free game's record.</summary>
    protected abstract RemoteAdsBreakConfig Config { get; }

    private static float Now => Host.Current.Time.Elapsed;

    private bool IsPopupOpen => services.UIContext.GetHandler(UIArgs.AtRoot(ViewRootType.Popups)).Views
        .Any(view => view is AnimatedPopup);

    private bool HasMuchLeft =>
        services.Scene.Level.Stage is { IsPremium: false } && services.Scene.Level.Remaining > Config.MinIcons;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        _startTime = Now;
        _timer = services.UIContext.CreateController<AdsBreakTimerController>();
        WatchWhileOwed(GlobalCt).Forget();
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
        while (!ct.IsCancellationRequested && !HasRestedSinceBusy())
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
    protected virtual void OnShow() { }

    protected bool IsAdsReady() => services.Ads.IsInterstitialAvailable(GameConst.AdsPlacement.ADS_BREAK);

    /// <summary>
    /// Whether the player is idle enough for a countdown to start. The advert is asked for again: the player can
    /// have bought days without adverts since it was ready.
    /// </summary>
    protected bool WaitForActivate() => !IsBusy() && HasRested() && HasMuchLeft && IsAdsReady();

    /// <summary>Whether the play mode has something of its own under way that a break must not cut into.</summary>
    protected virtual bool IsModeBusy() => false;

    /// <summary>
    /// Whether the player is doing something now: a finger is down, something is held, settles or flies back, or a
    /// tutorial, popup, menu, the shop or another flow that must not be interrupted is open.
    /// </summary>
    private bool IsBusy() => Host.Current.Input.Touches.Count > 0
        || input.IsMoving
        || services.ModelsOperations.Any
        || IsModeBusy()
        || services.Tutorials.IsTutorialActive()
        || services.Operations.Any()
        || services.Shop.IsShown
        || IsPopupOpen;

    /// <summary>Whether both the session's start and the last placement are long enough ago.</summary>
    private bool HasRested() => Now - _startTime > Config.StartDelay && Now - _placeTime > Config.PlaceDelay;

    /// <summary>Whether the player has done nothing for a while, so that they have seen how their last move ended.</summary>
    private bool HasRestedSinceBusy()
    {
        if (IsBusy())
            _busyTime = Now;
        return Now - _busyTime >= RestTime;
    }

    /// <summary>Keeps the time of the last busy frame from a countdown's start until its break opens.</summary>
    private async Task WatchWhileOwed(CancellationToken ct)
    {
        while (await Wait.TryFrame(ct))
        {
            if (_instantAds)
                HasRestedSinceBusy();
        }
    }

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
