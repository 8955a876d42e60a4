using Package.Core;
using Package.Logging;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Sends the cat to the hand booster when the player is stuck on the last object of a group.</summary>
public sealed class BoosterHelperHook(
    ISceneModel scene, IUIContext uiContext, IOrvConfig orvConfig, ITutorialService tutorial, IInputBase input)
    : APIHookBase
{
    private const float WatchTick = 1;
    private const float VisitTime = 5;

    private readonly LatestRun _visit = new();
    private IBoosterPanelView? _boosterPanel;
    private float _placeTime;
    private bool _hasEnded;

    private static float Now => Host.Current.Time.Elapsed;

    /// <summary>The further the level has come, the sooner the cat does.</summary>
    private float Patience =>
        float.Lerp(orvConfig.Helper.DelayTimeMax, orvConfig.Helper.DelayTimeMin, scene.Level.BaseProgress);

    private bool IsAtLastObject =>
        !scene.WaitPremium && scene.Level.Stage?.Group?.Targets.Count(target => !target.Done) == 1;

    public override Task OnUIBuild(GamePayload payload, CancellationToken ct)
    {
        _boosterPanel = uiContext.Get<IBoosterPanelView>();
        return Task.CompletedTask;
    }

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        if (payload.Type is not (GameTypes.Preview or GameTypes.Free))
            Watch(ct).Forget();
        return Task.CompletedTask;
    }

    /// <summary>Counts this moment as the player's last activity, so the cat waits its whole patience again.</summary>
    public void UpdateTime() => _placeTime = Now;

    public override Task OnPlaceModel(IEntity entity, CancellationToken ct) => NoteActivity();

    public override Task OnUsedBooster(BoosterTypes booster, CancellationToken ct) => NoteActivity();

    public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) => EndVisit();

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        _hasEnded = true;
        return EndVisit();
    }

    private Task NoteActivity()
    {
        UpdateTime();
        return EndVisit();
    }

    private Task EndVisit()
    {
        _visit.Cancel();
        return Task.CompletedTask;
    }

    private async Task Watch(CancellationToken ct)
    {
        UpdateTime();
        while (await Wait.TrySeconds(WatchTick, ct) && !_hasEnded)
        {
            // A held sticker is the player at work, however long since the last placement.
            if (Now - _placeTime <= Patience || !IsAtLastObject || tutorial.IsTutorialActive() || input.IsMoving)
                continue;

            await Visit(ct);
            UpdateTime();
        }
    }

    private async Task Visit(CancellationToken ct)
    {
        using var cat = uiContext.Create<ICatHelperView>();
        try
        {
            var visit = _visit.Begin(ct);
            LeaveWhenTaken(visit).Forget();
            await cat!.Animate(_boosterPanel!.Get(BoosterTypes.Hand)!.Root.Position, VisitTime, visit);
            _visit.Cancel();
            if (!ct.IsCancellationRequested)
                await cat.Hide(ct);
        }
        catch (Exception exception)
        {
            Log.Game.Error("{0}: {1}", nameof(BoosterHelperHook), exception);
        }
    }

    /// <summary>Sends the cat off as soon as the player picks a sticker up.</summary>
    private async Task LeaveWhenTaken(CancellationToken visit)
    {
        if (await Wait.Until(() => input.IsMoving, visit).Quietly())
            _visit.Cancel();
    }
}
