using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Loads a level's scene and puts it on a slot of a root.</summary>
public interface ISceneFactory
{
    Task<ISceneModel> Create(LevelMeta meta, (int X, int Y) coords, CancellationToken ct);

    /// <summary>On the main slot of another root than the session's.</summary>
    Task<ISceneModel> Create(IRoot root, LevelMeta meta, CancellationToken ct);
}

public sealed class SceneFactory(IRoot sessionRoot, DiContainer container) : ISceneFactory
{
    public Task<ISceneModel> Create(LevelMeta meta, (int X, int Y) coords, CancellationToken ct) =>
        Create(sessionRoot, meta, coords, ct);

    public Task<ISceneModel> Create(IRoot root, LevelMeta meta, CancellationToken ct) => Create(root, meta, (0, 0), ct);

    private async Task<ISceneModel> Create(IRoot root, LevelMeta meta, (int X, int Y) coords, CancellationToken ct)
    {
        var template = await meta.Scene.Load(ct);
        ct.ThrowIfCancellationRequested();
        var scene = container.Instantiate(template, root.SetActive(coords)!.Container).Get<ISceneModel>();
        scene.PreInitialize(coords);
        return scene;
    }
}
