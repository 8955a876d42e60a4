namespace Pimlo.Shared;

/// <summary>The saves of the scenes, by save key.</summary>
public interface ISceneStorage
{
    /// <summary>Stores a save under its own key.</summary>
    void Save(SceneSaveData data);

    /// <summary>The live save under a key, or an empty one that is not stored.</summary>
    SceneSaveData Load(string id);

    bool Contains(string id);

    void Clear(string id);
}

/// <inheritdoc cref="ISceneStorage"/>
public sealed class SceneStorage : StorageBase<ComplexSceneSaveData>, ISceneStorage
{
    public override string Key => "level_saves";

    public void Save(SceneSaveData data) => Change(record => record.Levels[data.LevelId] = data);

    public SceneSaveData Load(string id) => Value.Levels.GetValueOrDefault(id) ?? SceneSaveData.Default;

    public bool Contains(string id) => Value.Levels.ContainsKey(id);

    public void Clear(string id) => Change(record => record.Levels.Remove(id));
}
