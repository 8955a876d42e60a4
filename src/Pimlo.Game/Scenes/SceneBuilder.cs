/*
 * Builds scenes one at a time and stacks them, the main scene at the origin and the linked ones
 * after it. Push does the work for all three entry points: it loads the catalogue, makes the
 * scene, fills it from its save and makes it active.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ISceneBuilder"/>
public sealed class SceneBuilder(
    ISceneHandler scenes,
    ISceneFactory sceneFactory,
    ILevelBuilder levelBuilder,
    ISaveService saveService,
    IEntityProvider entityProvider,
    ILevelMetaProvider metaProvider,
    ICameraController camera) : ISceneBuilder
{
    private static readonly (int X, int Y) Origin = (0, 0);

    public async Task<ISceneModel> Create(LevelMeta meta, CancellationToken ct)
    {
        var main = await Push(meta, Origin, null, visible: true, ct);
        // Stops at the first link that was not continued: with true, false, true only the first
        // linked scene is built.
        for (var i = 0; i < meta.Links.Count && saveService.Get(main, meta.Links[i]).SceneContinued; i++)
            await CreateLinked(meta, i, ct, visible: true);

        camera.Initialize(scenes.All);
        return scenes.Active!;
    }

    public async Task<ISceneModel> CreatePreview(LevelMeta meta, CancellationToken ct)
    {
        var main = await Push(meta, Origin, null, visible: true, ct);
        camera.Initialize(scenes.All);
        return main;
    }

    public async Task<ISceneModel?> CreateLinked(LevelMeta meta, int index, CancellationToken ct, bool visible)
    {
        if (index >= meta.Links.Count)
            return null;

        foreach (var (depth, scene) in scenes.All.Index())
            scene.BringTo(depth - scenes.Count);

        var link = meta.Links[index];
        var linked = metaProvider.Get(link.Id) ?? throw new KeyNotFoundException($"There is no level '{link.Id}'.");
        return await Push(linked, link.Coords, scenes.All.First(scene => scene.Coords == Origin), visible, ct);
    }

    private async Task<ISceneModel> Push(
        LevelMeta meta, (int X, int Y) coords, ISceneModel? link, bool visible, CancellationToken ct)
    {
        // Replaces the catalogue held before, and must come first because restoring saved stickers
        // looks them up in it.
        await entityProvider.InitializeSingle(meta, ct);
        var scene = await sceneFactory.Create(meta, coords, ct);
        (scene.Link, scene.Visible) = (link, visible);
        // The link is already set, as the save key depends on it. A scene that fails here never
        // reaches the stack.
        await scene.Fill(levelBuilder, saveService, ct);
        return scenes.Active = scene;
    }
}
