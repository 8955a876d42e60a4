using Package.Session;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>
/// The home screen. Its hooks make every view on it. It is played until the player picks a level, and the free game
/// is played in between.
/// </summary>
public interface IMetaScreen : ISessionMode<MetaResult, MetaPayload>;

/// <inheritdoc cref="IMetaScreen"/>
public sealed class MetaScreen : IMetaScreen
{
    private readonly IUIManager _uiManager;
    private readonly IMetaScreenEvent _screenEvents;
    private readonly ISceneTransition _sceneTransition;
    private readonly IFreeGameService _freeGameService;
    private Task _reveal = Task.CompletedTask;

    public MetaScreen(
        IUIManager uiManager,
        IMetaScreenEvent screenEvents,
        ISceneTransition sceneTransition,
        IFreeGameService freeGameService)
    {
        (_uiManager, _screenEvents) = (uiManager, screenEvents);
        (_sceneTransition, _freeGameService) = (sceneTransition, freeGameService);
        uiManager.SetCurrant();
        uiManager.OnSwitched += OnSwitched;
        uiManager.OnSwitching += OnSwitching;
    }

    private MetaPayload? Payload { get; set; }

    private CancellationToken Ct { get; set; }

    private IMetaCompositeHook Hooks => Payload!.Hooks;

    public async Task<MetaResult> Play(MetaPayload payload, CancellationToken ct)
    {
        (Payload, Ct) = (payload, ct);
        _freeGameService.Visible = true;
        _sceneTransition.Hide(ct).Forget();
        var pick = await OpenAndAwaitPick();

        await Hooks.PreHideUI(ct).Quietly();
        await _sceneTransition.Show(ct);
        _uiManager.SetSwitch(ScreenTypes.Center);
        _freeGameService.Visible = false;
        return pick;
    }

    public void Dispose()
    {
        _uiManager.OnSwitching -= OnSwitching;
        _uiManager.OnSwitched -= OnSwitched;
        Payload?.Hooks.Dispose();
        _uiManager.Dispose();
    }

    private async Task<MetaResult> OpenAndAwaitPick()
    {
        try
        {
            await Hooks.OnSessionStarted(Payload!, Ct);
            await Hooks.PreBuildUI(Ct);
            await BuildUI();
            await Hooks.OnAdditionalUI(Ct);
            AnnounceShown().Forget();
            return await CoreLoop();
        }
        catch (OperationCanceledException)
        {
            return new MetaResult { Result = MetaResultTypes.Cancelled };
        }
    }

    private async Task BuildUI()
    {
        _uiManager.State = false;
        await Wait.Frame(Ct);
        await Wait.All(
            Hooks.OnBuildStaticUI(UIArgs.AtScreen(ScreenTypes.Static), Ct),
            Hooks.OnBuildCenterUI(UIArgs.AtScreen(ScreenTypes.Center), Ct),
            Hooks.OnBuildLeftUI(UIArgs.AtScreen(ScreenTypes.Left1), Ct),
            Hooks.OnBuildRightUI(UIArgs.AtScreen(ScreenTypes.Right1), Ct),
            RevealNextFrame());
    }

    private async Task RevealNextFrame()
    {
        await Wait.Frame(Ct);
        _reveal = _uiManager.ShowAll(Ct);
    }

    // Not before the won stickers are credited, however long they took to load: the tutorial asks for them.
    private async Task AnnounceShown()
    {
        await _reveal;
        if (!Ct.IsCancellationRequested)
            await Hooks.OnUIShown(Ct);
    }

    private async Task<MetaResult> CoreLoop()
    {
        while (true)
        {
            var pick = await NextPick();
            if (pick.Result == MetaResultTypes.FreeGame)
                await PlayFreeGame();
            else if (pick.Result != MetaResultTypes.None)
                return pick;
        }
    }

    private async Task<MetaResult> NextPick()
    {
        Ct.ThrowIfCancellationRequested();
        var resultPick = new Completion<MetaResult>();
        _screenEvents.OnPick += Take;
        try
        {
            return await resultPick.OrCancel(Ct);
        }
        finally
        {
            _screenEvents.OnPick -= Take;
        }

        void Take(MetaResult pick) => resultPick.TryComplete(pick);
    }

    private async Task PlayFreeGame()
    {
        _uiManager.HideAll(Ct).Forget();
        var visit = FreeGamePayload.Default;
        visit.OnExit += _ => ComeBack();
        await _freeGameService.Play(visit, Ct);
        _uiManager.SetCurrant();

        // Stickers can be won in the free game and left for this screen, as after a level: they fly in now, while
        // the buttons answer.
        Hooks.OnAdditionalUI(Ct).Forget();
    }

    // The buttons answer while the free game is still leaving, and their popups must open here.
    private void ComeBack()
    {
        _uiManager.SetCurrant();
        _uiManager.ShowAll(Ct).Forget();
    }

    private void OnSwitched(ScreenTypes screen) => Hooks.OnScreenSwitched(screen, Ct).Forget();

    private void OnSwitching(ScreenTypes screen) => Hooks.OnScreenSwitching(screen, Ct).Forget();
}
