using Package.Logging;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

// The offer of the premium stage, the win, and the leaving of a level.
public sealed partial class GameMode
{
    /// <summary>A declined premium offer has already zoomed out and hidden the interface.</summary>
    private bool _premiumSkipped;

    private bool _isPremiumOnOffer;

    /// <summary>The layers that an offer or the win screen replaces. The second holds the home button.</summary>
    private IUIHandler[] PlayLayers =>
    [
        uiManager.GetHandler(UIArgs.AtRoot(ViewRootType.GameRoot)),
        uiManager.GetHandler(UIArgs.AtRoot(ViewRootType.SafeArea)),
    ];

    /// <summary>Runs a flow that must not take the level down with it, and answers how it failed.</summary>
    private static async Task<Exception?> Survive(Func<Task> flow)
    {
        try
        {
            await flow();
            return null;
        }
        catch (Exception exception)
        {
            Log.Game.Fatal(exception);
            return exception;
        }
    }

    private async Task OnPremiumRequest(CancellationToken ct)
    {
        var answer = ExitTypes.None;
        _isPremiumOnOffer = true;
        var failure = await Survive(async () =>
        {
            await HidePlayLayers(ct);
            ZoomOutForOffer(ct).Forget();
            answer = await uiManager.CreateController<PremiumPlayController>().Request(Payload, ct);
            await Hooks.OnDefaultCompleted(answer, ct);
        });

        if (failure is not OperationCanceledException)
            await Survive(() => Obey(failure is not null && answer == ExitTypes.None ? ExitTypes.Exit : answer, ct));
        _isPremiumOnOffer = camera.ClampDisabled = false;
    }

    private async Task ZoomOutForOffer(CancellationToken ct)
    {
        await camera.BaseDoneAnimation(Animations.DoneAnimation, ct);
        if (_isPremiumOnOffer)
            camera.ClampDisabled = true;
    }

    private async Task Obey(ExitTypes premiumAnswer, CancellationToken ct)
    {
        if (premiumAnswer == ExitTypes.Exit)
        {
            camera.SoftYClamp = _premiumSkipped = true;
            context.SetCompleted();
        }
        else if (premiumAnswer == ExitTypes.Continue)
        {
            scene.PlayPremium();
            saveService.Save(scene);
            // The offer zoomed out over the whole room; the new stickers are placed as closely as the first.
            camera.StartAnimation(Animations.StartAnimation, ct).Forget();
            await Wait.All(PlayLayers.Select(layer => layer.Show(ShowTypes.Global, ct)));
        }
    }

    private async Task OnGameWin(GameResult session, CancellationToken ct)
    {
        if (await Survive(() => ShowWin(session, ct)) is not null && session.Exit == ExitTypes.None)
            session.Exit = ExitTypes.Exit;
        root.StopShine();
    }

    private async Task ShowWin(GameResult session, CancellationToken ct)
    {
        HideOpenMarkers();
        ZoomOutForWin(ct).Forget();
        root.PlayShine();
        await HidePlayLayers(ct);

        var winScreen = uiManager.CreateWithController<WinScreenController, IWinScreenView>();
        session.Exit = await winScreen.Request(Payload, ct);
        await Wait.All(winScreen.Close(ct), Hooks.AfterWinScreen(session.Exit, ct));
        if (session.Exit == ExitTypes.Continue)
            await adsService.ShowInterstitial(GameConst.AdsPlacement.CONTINUE, ct);
        await Cover(ct);
    }

    /// <summary>A room won before it is whole, as a debug tool wins it, shows no marker in its picture.</summary>
    private void HideOpenMarkers()
    {
        foreach (var target in scene.All.SelectMany(room => room.Level.Stages).SelectMany(stage => stage.Targets))
        {
            if (!target.Done)
                target.Active = false;
        }
    }

    private async Task ZoomOutForWin(CancellationToken ct)
    {
        await camera.AllDoneAnimation(scene.ScenesCenter.XY, Animations.DoneAnimation, ct);
        camera.SoftYClamp = false;
    }

    private async Task ClearScene(CancellationToken ct)
    {
        camera.SoftYClamp = false;
        await Cover(ct);
        ct.ThrowIfCancellationRequested();
    }

    private Task HidePlayLayers(CancellationToken ct) =>
        Wait.All(PlayLayers.Select(layer => layer.Hide(ShowTypes.Global, ct)));

    private Task Cover(CancellationToken ct) => Wait.All(uiManager.HideAll(ct), sceneTransition.Show(ct));
}
