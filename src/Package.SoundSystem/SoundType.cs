using System.Reflection;

namespace Package.SoundSystem;

public enum SoundType
{
    ClickButton,
    Cat,
    Swoosh,
    Spinner,
    Positive,
    LockTap,
    Freeze,
    Pop,
    Negative,
    Purchase,
}

public enum MusicSoundType
{
    MainMusic,
}

/// <summary>The way through the mixer: the music's group, or the effects', which the interface's sounds share.</summary>
public enum MixerType
{
    Music,
    SFX,
    UI,
}

public static class SoundTypesExtensions
{
    public static IReadOnlyList<string> GetArgs(this Enum soundType) =>
        soundType.GetType().GetField(soundType.ToString())?.GetCustomAttribute<SoundArgsAttribute>()?.Args ?? [];
}

public static class SoundTypeProvider
{
    /// <summary>The names that a configured sound may have: the music's, an empty one, and the effects'.</summary>
    public static IReadOnlyList<string> All { get; } =
        [.. Enum.GetNames<MusicSoundType>(), "", .. Enum.GetNames<SoundType>()];
}
