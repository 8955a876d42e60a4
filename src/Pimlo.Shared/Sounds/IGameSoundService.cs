namespace Pimlo.Shared;

/// <summary>Plays the sounds of a scene's objects.</summary>
public interface IGameSoundService
{
    /// <summary>Loads the sound library.</summary>
    Task Initialize(CancellationToken ct);
}
