using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>What every mode clears when its session ends, played or cancelled.</summary>
internal static class ModeTeardown
{
    /// <summary>Tells the hooks first, so that they still see the level, its controller, its screens and its scene.</summary>
    public static void Dispose(
        GamePayload payload, IGameController gameController, IUIManager uiManager, ISceneHandler scene)
    {
        payload.Hooks.OnSessionDispose();
        payload.Level.Dispose();
        gameController.Dispose();
        uiManager.Dispose();
        scene.Dispose();
    }
}
