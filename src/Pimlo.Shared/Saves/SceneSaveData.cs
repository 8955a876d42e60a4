namespace Pimlo.Shared;

/// <summary>The save of every scene played, by save key.</summary>
public sealed class ComplexSceneSaveData
{
    public Dictionary<string, SceneSaveData> Levels = [];
}

/// <summary>What the player has placed in one scene, and how far that takes its level.</summary>
public sealed class SceneSaveData
{
    /// <summary>The scene's save key.</summary>
    public string LevelId = "";

    public float Progress;
    public float BaseProgress;
    public float PremiumProgress;
    public bool PlayingPremium;
    public bool SceneContinued;
    public int FailCount;
    public long RepainingTime;

    /// <summary>The placed objects, by the base plane of the surface that they stand on.</summary>
    public Dictionary<int, List<EntitySaveNode>> Entities = [];

    public static SceneSaveData Default => new();

    public static SceneSaveData Create(string id) => new() { LevelId = id };

    /// <summary>The same save under another key. The two share their <see cref="Entities"/>.</summary>
    public SceneSaveData Copy(string newId)
    {
        var copy = (SceneSaveData)MemberwiseClone();
        copy.LevelId = newId;
        return copy;
    }
}

/// <summary>One placed object, with the objects that stand on it.</summary>
public sealed class EntitySaveNode
{
    /// <summary>The identifier of this very object.</summary>
    public string Pk = "";

    /// <summary>The object's entry in its level's catalogue.</summary>
    public string Id = "";

    /// <summary>The plane of its carrier that it stands on; 0 is the base plane.</summary>
    public int SurfaceId;

    public float Sorting;

    /// <summary>Where it is on its plane.</summary>
    public Vector3 Position;

    public List<EntitySaveNode> Childs = [];
}
