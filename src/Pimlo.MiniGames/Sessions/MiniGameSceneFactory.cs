using Package.Core;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>Loads, places and initialises a mini game's scene.</summary>
public interface IMiniGameSceneFactory
{
    Task<IMiniGameScene> Create(MiniGameMeta meta, CancellationToken ct);
}

/// <inheritdoc cref="IMiniGameSceneFactory"/>
public sealed class MiniGameSceneFactory(IMiniGameRoot root, DiContainer container) : IMiniGameSceneFactory
{
    public async Task<IMiniGameScene> Create(MiniGameMeta meta, CancellationToken ct)
    {
        var placed = container.Instantiate(await meta.Scene.Load(ct), root.Root);
        try
        {
            var scene = placed.Get<IMiniGameScene>();
            scene.Initialize();
            return scene;
        }
        catch
        {
            // The root is reused, so a broken scene would show behind the next one.
            placed.Destroy();
            throw;
        }
    }
}
