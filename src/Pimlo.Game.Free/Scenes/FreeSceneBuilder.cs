using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Builds a decor scene for the selection, and later makes that same scene ready for play.</summary>
public interface IFreeSceneBuilder
{
    /// <summary>Builds a scene with the stickers that were saved in it.</summary>
    Task<ISceneModel> Create(string id, IRoot root, CancellationToken ct);

    /// <summary>Makes the scene in the payload's first argument the active one; null when there is none.</summary>
    Task<ISceneModel?> CreateFromInstance(GamePayload payload, CancellationToken ct);
}

/// <inheritdoc cref="IFreeSceneBuilder"/>
public sealed class FreeSceneBuilder(
    IRoot sessionRoot,
    ICameraSettings cameraSettings,
    ISceneHandler scenes,
    ISceneFactory sceneFactory,
    ILevelBuilder levelBuilder,
    ISaveService saveService,
    IEntityProvider entityProvider,
    ILevelMetaProvider metaProvider,
    IFreeCameraController cameraController) : IFreeSceneBuilder
{
    public async Task<ISceneModel> Create(string id, IRoot root, CancellationToken ct)
    {
        var meta = MetaOf(id);
        await entityProvider.InitializeMulti(meta, ct);
        var scene = await sceneFactory.Create(root, meta, ct);

        // Side by side, each room's backdrop would cover the others'.
        scene.Backdrop.Enabled = false;
        await scene.Fill(levelBuilder, saveService, ct);
        return scene;
    }

    public async Task<ISceneModel?> CreateFromInstance(GamePayload payload, CancellationToken ct)
    {
        if (payload.Args is not [ISceneModel scene, ..])
            return null;
        payload.Level = MetaOf(scene.Id);
        await entityProvider.InitializeMulti(payload.Level, ct);
        scenes.Active = scene;
        sessionRoot.SetActive();
        cameraController.ApplyLimits(cameraSettings);
        cameraController.UpdateBounds(scenes);
        return scene;
    }

    private LevelMeta MetaOf(string id) =>
        metaProvider.Get(id) ?? throw new KeyNotFoundException($"There is no level '{id}'.");
}
