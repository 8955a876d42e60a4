using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>A sound of a category of objects.</summary>
public sealed class CategorySound : ClipData
{
    /// <summary>The object whose own sound it is, if any.</summary>
    public string Id { get; init; } = "";

    public SoundsTags Category { get; init; }
}

/// <summary>The variants of a sound that all objects share.</summary>
public sealed record GenericSound(SceneGenericSounds Sound, List<ClipData> Clips)
{
    public ClipData? GetRandom() => Clips is [] ? null : Clips[Host.Current.Random.Next(Clips.Count)];
}

/// <summary>Every sound that placing an object can make.</summary>
public sealed class SoundsLibraryConfig : Asset
{
    [Authored] private List<CategorySound> _sounds = [];
    [Authored] private List<GenericSound> _generic = [];

    public IReadOnlyList<CategorySound> Category => _sounds;
    public IReadOnlyList<GenericSound> Generic => _generic;

    public override IEnumerable<ContentException> FindMistakes() => _sounds
        .Where(sound => sound.Volume <= 0 || sound.Category == SoundsTags.None)
        .Select(sound => new ContentException(sound.Clip.Source, "a sound needs a category and a volume above 0"));
}
