namespace Package.SoundSystem;

/// <summary>The mixer's groups by path, with the levels that they start at.</summary>
public sealed class MixerConfig : Asset
{
    public required Dictionary<string, MixerGroup> Groups { get; init; }
}

public interface IAudioMixerProvider
{
    MixerConfig Get();
}

public sealed class AudioMixerProvider(MixerConfig mixer) : IAudioMixerProvider
{
    public MixerConfig Get() => mixer;
}
