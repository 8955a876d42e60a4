namespace Pimlo.Shared;

/// <summary>A sound and the volume to play it at.</summary>
public class ClipData
{
    public SoundClip Clip { get; init; } = null!;
    public float Volume { get; init; } = 1;
}

/// <summary>A named sound of a scene.</summary>
public sealed class SceneSoundData : ClipData
{
    public string Id { get; init; } = "";
    public bool Loop { get; init; }
}
