using Package.Core;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Saves the active scene after each placement and turning point, and when the window loses focus.</summary>
public class SaveSceneHook(ISceneHandler scene, ISaveService saveService) : APIHookBase
{
    /// <summary>Whether a placement or a loss of focus is saved.</summary>
    protected virtual bool KeepsProgress => true;

    protected ISceneHandler Scene => scene;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        StopWatchingFocus();
        Host.Current.FocusChanged += OnFocusChanged;
        return Task.CompletedTask;
    }

    public override Task OnPlaceModel(IEntity entity, CancellationToken ct) => SaveIf(KeepsProgress);

    public override Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) => SaveIf(true);

    public override Task OnAllCompleted(CancellationToken ct) => SaveIf(true);

    public override Task OnSessionEnded(GameResult session, CancellationToken ct)
    {
        StopWatchingFocus();
        return SaveIf(KeepsEnding(session.Result));
    }

    public override void OnSessionDispose() => StopWatchingFocus();

    /// <summary>Whether a session that ends so is saved.</summary>
    protected virtual bool KeepsEnding(ResultTypes result) => result != ResultTypes.Cancelled;

    private Task SaveIf(bool wanted)
    {
        if (wanted && scene.Active is not null)
            saveService.Save(scene);
        return Task.CompletedTask;
    }

    private void StopWatchingFocus() => Host.Current.FocusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focus) => SaveIf(!focus && KeepsProgress).Forget();
}

/// <summary>For play against the clock: the timed stages are saved only once they are won.</summary>
public sealed class TimerSaveSceneHook(ISceneHandler scene, ISaveService saveService)
    : SaveSceneHook(scene, saveService)
{
    protected override bool KeepsProgress => Scene.Level.PlayingPremium;

    public override Task OnAllCompleted(CancellationToken ct) => Task.CompletedTask;

    protected override bool KeepsEnding(ResultTypes result) => result == ResultTypes.Success;
}

/// <summary>Binds the hook that saves a level's scenes.</summary>
public static class SaveSceneHookInstaller
{
    public static void Install(DiContainer container) => container.InstallService<SaveSceneHook>();
}
