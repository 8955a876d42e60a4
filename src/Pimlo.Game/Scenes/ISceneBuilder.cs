using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Builds the scenes of a level as they were saved, and pushes them on the scene stack.</summary>
public interface ISceneBuilder
{
    /// <summary>Builds the main scene and each linked one that was continued, and answers the last.</summary>
    Task<ISceneModel> Create(LevelMeta meta, CancellationToken ct);

    /// <summary>Builds the main scene alone.</summary>
    Task<ISceneModel> CreatePreview(LevelMeta meta, CancellationToken ct);

    /// <summary>Builds a linked scene in front of those before it; null when there is no such link.</summary>
    Task<ISceneModel?> CreateLinked(LevelMeta meta, int index, CancellationToken ct, bool visible);
}
