/*
 * Plays turns until the session has a status. GameCycle alternates GameTurn, which waits for input
 * or an end condition, with CheckCompletion, which turns a finished level into a status or a
 * premium offer. After a success it tries the next linked scene, and entering one resets the
 * status, so the loop goes on.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

// The turn loop: the one place where a level's end is decided.
public sealed partial class GameMode
{
    private const float LittleBit = 0.5f;

    /// <summary>
    /// Placements run on while later turns are played, so a level counts as done only when no
    /// operation is pending.
    /// </summary>
    private bool NotBusy => modelsOperations.Zero;
    private bool DefaultCompleteCondition => NotBusy && scene.Level.DefaultDone;
    private bool AllCompleteCondition => NotBusy && scene.Level.AllDone;
    private bool AnyCondition => DefaultCompleteCondition || AllCompleteCondition || context.Status != ResultTypes.None;

    private static Task WaitLittleBit(CancellationToken ct) => Wait.Seconds(LittleBit, ct);

    private async Task GameCycle(CancellationToken ct)
    {
        context.Status = ResultTypes.None;
        do
        {
            await GameTurn(ct);
            await CheckCompletion(ct);
            // In a do-while loop this still tests the condition below: None starts another turn,
            // and any other status ends the loop.
            if (context.Status != ResultTypes.Success)
                continue;

            await WaitLittleBit(ct);
            if (await TryNextScene(ct))
                context.ResetStatus();
        }
        while (context.Status == ResultTypes.None);
    }

    private async Task CheckCompletion(CancellationToken ct)
    {
        if (AllCompleteCondition)
        {
            await Hooks.OnAllCompleted(ct);
            context.SetCompleted();
        }

        if (DefaultCompleteCondition)
        {
            root.PlayShot();
            await WaitLittleBit(ct);
            // An Exit answer completes the session through Obey, while Continue starts the premium
            // stage and leaves the status alone.
            await OnPremiumRequest(ct);
        }
    }

    private async Task GameTurn(CancellationToken ct)
    {
        await Wait.Frame(ct);
        // An empty result matches no case, so the turn just ends and CheckCompletion looks at the
        // level.
        switch (await inputService.RequestUntil(() => AnyCondition, ct))
        {
            case { Type: InputType.Ads, ShowAds: var show }:
                await AdsBreak(show, ct);
                break;
            case { Type: InputType.Booster, Booster: var booster }:
                await ActivateBooster(booster, ct);
                break;
            case { Type: InputType.Entity, EntityArgs: { } args }:
                // Not awaited, so that the next object can be dragged while this one still glides.
                CollectEntity(args, ct).Forget();
                break;
        }
    }

    private async Task CollectEntity(EntityInputArgs args, CancellationToken ct)
    {
        await gameController.PlaceEntity(args, ct);

        // A session cancelled during the glide may have disposed its scene, which must not be saved empty.
        if (args is { IsValid: true, Entity: { } entity } && !ct.IsCancellationRequested)
            await Hooks.OnPlaceModel(entity, ct);
    }

    private async Task ActivateBooster(BoosterTypes booster, CancellationToken ct)
    {
        await boosterManager.Activate(booster, ct);
        await Hooks.OnUsedBooster(booster, ct);
    }

    private async Task AdsBreak(bool show, CancellationToken ct)
    {
        if (show && !shopProvider.IsShown)
            await uiManager.CreateController<AdsBreakController>().Request(GameConst.AdsPlacement.ADS_BREAK, ct);
    }
}
