using Package.Core;
using Package.Logging;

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

    /// <summary>
    /// Keeps a copy of the save under a key beside the record, in the record's own form, for what in it could not be
    /// rebuilt and would be gone after the next save.
    /// </summary>
    void SetAside(string id);
}

/// <inheritdoc cref="ISceneStorage"/>
public sealed class SceneStorage : StorageBase<ComplexSceneSaveData>, ISceneStorage
{
    public override string Key => "level_saves";

    public void Save(SceneSaveData data) => Change(record => record.Levels[data.LevelId] = data);

    public SceneSaveData Load(string id) => Value.Levels.GetValueOrDefault(id) ?? SceneSaveData.Default;

    public bool Contains(string id) => Value.Levels.ContainsKey(id);

    public void Clear(string id) => Change(record => record.Levels.Remove(id));

    public void SetAside(string id)
    {
        if (Value.Levels.GetValueOrDefault(id) is not { } save)
            return;

        var copy = JsonHandler.Serialize(new ComplexSceneSaveData { Levels = { [id] = save } });
        var aside = JsonPreferences.SetAside(Key, copy);
        Log.Game.Warn("'{0}' holds in '{1}' what cannot be rebuilt; it is kept as '{2}'", Key, id, aside);
    }
}
