namespace Pimlo.Game;

/// <summary>The steps that a scene takes between being loaded and being shown, in level play and in decorating.</summary>
public static class SceneFilling
{
    /// <summary>Builds the scene's targets and puts back its saved stickers. A scene that fails on the way is disposed of.</summary>
    public static async Task Fill(
        this ISceneModel scene, ILevelBuilder levelBuilder, ISaveService saveService, CancellationToken ct)
    {
        try
        {
            scene.CreateLevel(levelBuilder);
            saveService.Load(scene);
            await Wait.Frame(ct);
        }
        catch
        {
            // Not yet on the stack, it would outlive the session and show in the next.
            scene.Dispose();
            throw;
        }

        scene.UpdateSurfaces();
    }
}
