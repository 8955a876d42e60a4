using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Saves and restores what stands in a scene, within one scope of the saves.</summary>
public interface ISaveService
{
    /// <summary>
    /// Replaces the scene's record. An object that is being moved is left out, with all that is on it.
    /// </summary>
    void Save(ISceneModel scene);

    /// <summary>Rebuilds the saved objects, if there are any, and pairs them with their targets.</summary>
    void Load(ISceneModel scene);

    void Clear(ISceneModel scene);

    /// <summary>The record of a scene that continues another, or an empty one.</summary>
    SceneSaveData Get(ISceneModel main, LinkedLevel link);

    /// <summary>The scene's record, or an empty one.</summary>
    SceneSaveData Get(ISceneModel scene);

    void Save(SceneSaveData data);
}
