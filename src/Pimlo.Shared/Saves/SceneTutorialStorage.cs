namespace Pimlo.Shared;

/// <summary>What is saved of the tutorials.</summary>
public sealed class SceneTutorialStorageData
{
    public bool HasPlayed;
    public HashSet<TutorialTypes> ShownTutorials = [];
}

/// <summary>The tutorials that were started or completed.</summary>
public interface ISceneTutorialStorage
{
    /// <summary>The very first level has been entered.</summary>
    bool HasPlayed { get; set; }

    bool IsShown(TutorialTypes tutorial);

    void SetShown(TutorialTypes tutorial);
}

/// <inheritdoc cref="ISceneTutorialStorage"/>
public sealed class SceneTutorialStorage : StorageBase<SceneTutorialStorageData>, ISceneTutorialStorage
{
    public override string Key => "scene_tutorial";
    public HashSet<TutorialTypes> Tutorials => Value.ShownTutorials;

    public bool HasPlayed
    {
        get => Value.HasPlayed;
        set => Change(record => record.HasPlayed = value);
    }

    public bool IsShown(TutorialTypes tutorial) => Tutorials.Contains(tutorial);

    public void SetShown(TutorialTypes tutorial) => Change(record => record.ShownTutorials.Add(tutorial));
}
