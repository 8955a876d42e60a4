namespace Pimlo.Game;

/// <summary>One slot of the grid on which a level's scenes stand.</summary>
public sealed record RootData(SceneObject Container, SceneObject CameraCenter, SceneEffectModel EffectModel);

/// <summary>Where a session's scenes are made, and the camera that looks at them.</summary>
public interface IRoot
{
    /// <summary>The container of the slot made current last: the parent of new objects.</summary>
    SceneObject Root { get; }

    SceneObject CameraCenter { get; }
    Camera Camera { get; }

    /// <summary>Starts a session, and answers the root to bind.</summary>
    IRoot Initialize();

    /// <summary>Makes a slot, by default the main one, current, and one of those at which effects play.</summary>
    RootData? SetActive((int X, int Y) coords = default);

    /// <summary>One burst at every slot in use.</summary>
    void PlayShot();

    void PlayShine();

    void StopShine();
}

/// <summary>A root that stands for another, and has places of its own while there is none.</summary>
public interface IRootHandler : IRoot
{
    IRoot? Active { get; set; }
}

/// <summary>A root that stands for another, which must be set before use.</summary>
public interface IRootTransient : IRoot
{
    IRoot? Active { get; set; }
}
