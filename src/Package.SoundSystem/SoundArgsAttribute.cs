namespace Package.SoundSystem;

/// <summary>Arguments of a sound. The first names the group of sounds that it may mute.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SoundArgsAttribute(params string[] args) : Attribute
{
    public IReadOnlyList<string> Args => args;
}
