/*
 * Plays one mini game from a covered screen to a covered screen. Play builds the scene and the
 * interface, uncovers them, waits in GameCycle for an outcome, and covers the screen again. The
 * scene, the home button and cancellation report through SetResult, and the first to do so settles
 * _resultPick, which GameCycle awaits. That pick is settled once, so an instance serves a single
 * Play.
 */
using Package.Session;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>One run of a mini game. It starts and ends with the screen covered.</summary>
public interface IMiniGame : ISessionMode<MiniGameResult, MiniGamePayload>;

/// <inheritdoc cref="IMiniGame"/>
public sealed class MiniGame(IUIManager uiManager, IMiniGameSceneFactory factory, ISceneTransition sceneTransition)
    : IMiniGame
{
    private readonly Completion<ResultTypes> _resultPick = new();
    private IMiniGameScene? _scene;

    public CancellationToken Ct { get; private set; }
    public MiniGamePayload? Payload { get; private set; }
    public MiniGameResult Session { get; } = new();

    public async Task<MiniGameResult> Play(MiniGamePayload payload, CancellationToken ct)
    {
        (Ct, Payload) = (ct, payload);
        try
        {
            _scene = await BuildLevel(payload.Meta);
            // The scene is stored before this check, so Dispose can release one whose building
            // ended after cancellation.
            ct.ThrowIfCancellationRequested();
            BuildUI();
            await BuildAnimation();
            await GameCycle(_scene);
            await ClearScene();
            // Cancelling while the screen closes replaces even a success with Cancelled.
            ct.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException)
        {
            Session.Result = ResultTypes.Cancelled;
        }

        return Session;
    }

    /// <summary>Reports an outcome; only the first counts.</summary>
    public void SetResult(ResultTypes result) => _resultPick.TryComplete(result);

    public void Dispose()
    {
        Payload?.Meta.Dispose();
        uiManager.Dispose();
        _scene?.Dispose();
    }

    private Task<IMiniGameScene> BuildLevel(MiniGameMeta meta)
    {
        sceneTransition.InstantShow();
        return factory.Create(meta, Ct);
    }

    private void BuildUI()
    {
        uiManager.CreateWithController<SettingsButtonController, ISettingsIconView>().Setup(UIArgs.Default, Ct);
        uiManager.CreateWithController<ButtonController, IHomeButton>().Subscribe(() => SetResult(ResultTypes.Exit));
        uiManager.State = false;
    }

    private Task BuildAnimation() => Wait.All(uiManager.ShowAll(Ct), sceneTransition.Hide(Ct));

    private async Task GameCycle(IMiniGameScene scene)
    {
        // Cancelling settles the pick instead of throwing from the await below; if the token is
        // cancelled already, Register runs this at once.
        using var registration = Ct.Register(() => SetResult(ResultTypes.Cancelled));
        // Subscribed before the first stage starts, so that a scene which completes at once is
        // still heard.
        scene.OnCompleted += Succeed;
        scene.NextStage();
        Session.Result = await _resultPick;
        scene.OnCompleted -= Succeed;

        void Succeed() => SetResult(ResultTypes.Success);
    }

    private Task ClearScene() => Wait.All(uiManager.HideAll(Ct), sceneTransition.Show(Ct));
}
