using Package.Logging;

namespace Package.SoundSystem;

/// <summary>One configured sound.</summary>
public sealed class SoundData
{
    /// <summary>The name of the enumeration value that it serves.</summary>
    public required string Type { get; init; }

    public SoundClip? AudioClip { get; init; }

    /// <summary>When there are any, an effect plays one of these instead.</summary>
    public SoundClip[] RandomClips { get; init; } = [];

    public float Volume { get; init; } = 1;
    public ExtraSoundData Extra { get; init; } = new();

    public SoundClip? GetAudioClip() =>
        RandomClips.Length > 0 ? RandomClips[Host.Current.Random.Next(RandomClips.Length)] : AudioClip;
}

public sealed record ExtraSoundData
{
    public float Delay { get; init; }

    /// <summary>Whether <see cref="MaxCount"/> copies played by others keep a caller from playing one more.</summary>
    public bool LimitCount { get; init; }

    public int MaxCount { get; init; }

    /// <summary>Whether the sound fades out all of its group but the newest <see cref="MuteOffset"/>.</summary>
    public bool MuteOthers { get; init; }

    public int MuteOffset { get; init; }
}

public sealed class SoundsConfig : Asset
{
    public SoundData[] Sounds { get; init; } = [];

    public override IEnumerable<ContentException> FindMistakes() => Sounds
        .Where(sound => !SoundTypeProvider.All.Contains(sound.Type))
        .Select(sound => new ContentException(Source, $"no sound is called '{sound.Type}'"));
}

public interface ISoundConfigProvider
{
    SoundData? Get(Enum type);
}

public sealed class SoundConfigProvider : ISoundConfigProvider
{
    private readonly Dictionary<string, SoundData> _sounds = [];

    public SoundConfigProvider(SoundsConfig[] configs)
    {
        foreach (var sound in configs.SelectMany(config => config.Sounds))
        {
            if (!_sounds.TryAdd(sound.Type, sound))
                Log.Audio.Error("Duplicate sound: {0}", sound.Type);
        }
    }

    public SoundData? Get(Enum type)
    {
        if (!_sounds.TryGetValue(type.ToString(), out var sound))
            Log.Audio.Error("Can't find sound with type: {0}", type);
        return sound;
    }
}
