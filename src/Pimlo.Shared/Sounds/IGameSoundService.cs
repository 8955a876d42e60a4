using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>The sounds of dragging and placing that all objects share.</summary>
public enum SceneGenericSounds
{
    None,
    Fail,
    Stick,
    Draw,
    Star,
}

/// <summary>Plays the sounds of a scene's objects. What the library lacks is silent.</summary>
public interface IGameSoundService
{
    /// <summary>Loads the sound library.</summary>
    Task Initialize(CancellationToken ct);

    void Play(SceneGenericSounds key);

    /// <summary>Plays a placed object's own sound, or else one of its category; only the latter answers true.</summary>
    bool PlaySpawn(IEntity entity);
}
