/*
 * Plays a scene's generic and spawn sounds from dictionaries that Initialize fills once the
 * library has loaded. Play looks up a shared sound by its key, while PlaySpawn tries the entity's
 * own clip first and then the category of its tag. Before Initialize the maps are empty, so both
 * stay silent.
 */
using Package.SoundSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IGameSoundService"/>
public sealed class GameSoundService(ISoundService soundService, ISoundsLibrary soundsLibrary) : IGameSoundService
{
    private const float SCENE_VOLUME = 0.4f;
    private const float SPAWN_DELAY = 0.2f;

    private readonly Dictionary<string, ClipData> _idMap = [];
    private readonly Dictionary<SceneGenericSounds, GenericSound> _genericMap = [];
    private Dictionary<SoundsTags, CategorySound[]> _categoryMap = [];

    public async Task Initialize(CancellationToken ct)
    {
        await soundsLibrary.Initialize(ct);
        // An empty Id means that no object owns the sound. TryAdd keeps the first of duplicate ids
        // instead of throwing.
        foreach (var sound in soundsLibrary.Category.Where(sound => sound.Id != ""))
            _idMap.TryAdd(sound.Id, sound);
        foreach (var generic in soundsLibrary.Generic)
            _genericMap.TryAdd(generic.Sound, generic);
        _categoryMap = soundsLibrary.Category
            .GroupBy(sound => sound.Category)
            .ToDictionary(category => category.Key, category => category.ToArray());
    }

    public void Play(SceneGenericSounds key)
    {
        if (_genericMap.GetValueOrDefault(key)?.GetRandom() is { } sound)
            soundService.PlaySound(sound.Clip, sound.Volume);
    }

    /// <summary>
    /// Answers true only when a category sound plays; an entity's own clip also answers false.
    /// </summary>
    public bool PlaySpawn(IEntity entity)
    {
        if (_idMap.TryGetValue(entity.Id, out var own))
        {
            soundService.PlaySound(own.Clip, own.Volume * SCENE_VOLUME, SPAWN_DELAY);
            return false;
        }

        var (tag, useIndex, index) = ISoundTag.Get(entity);
        if (tag is SoundsTags.None or SoundsTags._Disable_ || !_categoryMap.TryGetValue(tag, out var sounds))
            return false;

        // With three sounds, an index of 5 plays the last and -1 the first.
        var sound =
            sounds[useIndex ? Math.Clamp(index, 0, sounds.Length - 1) : Host.Current.Random.Next(sounds.Length)];
        soundService.PlaySound(sound.Clip, sound.Volume, SPAWN_DELAY);
        return true;
    }
}
