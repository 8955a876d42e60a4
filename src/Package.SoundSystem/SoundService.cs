/*
 * Maps enumeration values to configured clips and plays them on pooled controllers, effects
 * through one mixer group and music through another. Initialize has to come first: it remembers
 * the groups' levels, makes the root object that rented controllers are placed under and
 * subscribes to button answers for the click sound. Effects go back to the pool by themselves when
 * their clip is over, whereas music loops until StopMusic hands its controller back. Dispose ends
 * the subscription and destroys the root.
 */
using Package.Core;
using Package.Logging;
using Package.PoolSystem;

namespace Package.SoundSystem;

/// <summary>Plays effects and music. A sound that is not configured is logged, and gives no controller.</summary>
public interface ISoundService : IGameService
{
    bool IsMusicPlayed { get; }

    ISoundController PlaySound(SoundClip? clip, float volume = 1, float delay = 0);

    ISoundController? PlaySound(Enum soundType, float delay = 0);

    ISoundController? PlayMusic(MusicSoundType soundType);

    void StopMusic();

    void SetMusicMixerStage(bool isMusicEnable);

    void SetAudioMixerStage(bool isAudioEnable);
}

public sealed class SoundService(
    ISoundConfigProvider soundProvider, IAudioMixerProvider mixerProvider, IPoolSystem poolSystem)
    : ISoundService, IDisposable
{
    private const string SOUND_CONTEXT = "[SOUND CONTEXT]";
    private const string SFX_GROUP_PATH = "Master/SFX";
    private const string MUSIC_GROUP_PATH = "Master/Music";

    /// <summary>
    /// Looked up while the service is constructed, so a mixer without either path makes the
    /// constructor throw.
    /// </summary>
    private readonly MixerGroup _sfxMixerGroup = mixerProvider.Get().Groups[SFX_GROUP_PATH];
    private readonly MixerGroup _musicMixerGroup = mixerProvider.Get().Groups[MUSIC_GROUP_PATH];
    private readonly IPoolSource<ISoundController> _audioPool = poolSystem.GetPool<ISoundController>();
    private float _sfxVolume;
    private float _musicVolume;
    private SceneObject? _rootSoundObject;
    private ISoundController? _musicSoundController;
    private ButtonAnswers? _buttons;

    public bool IsMusicPlayed { get; private set; }

    /// <summary>
    /// Reads the levels while the groups still have their starting values, because a later switch
    /// to silent overwrites Decibels and these copies are the way back.
    /// </summary>
    public Task Initialize(Action? callback = null)
    {
        (_sfxVolume, _musicVolume) = (_sfxMixerGroup.Decibels, _musicMixerGroup.Decibels);
        _rootSoundObject = new SceneObject(SOUND_CONTEXT) { OutlivesScene = true, SiblingIndex = 2 };
        _buttons = Host.Current.Shared<ButtonAnswers>();
        _buttons.Answered += PlayClick;
        Log.Audio.Debug("Service initialized");
        callback?.Invoke();
        return Task.CompletedTask;
    }

    public ISoundController PlaySound(SoundClip? clip, float volume = 1, float delay = 0)
    {
        var controller = Rent(volume, delay);
        controller.PlaySound(clip, _sfxMixerGroup, willBeDestroyed: true);
        return controller;
    }

    public ISoundController? PlaySound(Enum soundType, float delay = 0) => Play(soundType, delay, MixerType.UI);

    public ISoundController? PlayMusic(MusicSoundType soundType)
    {
        // The field holds one controller, so the old music must be released before the field is
        // overwritten.
        StopMusic();
        IsMusicPlayed = true;
        return _musicSoundController = Play(soundType, 0, MixerType.Music);
    }

    public void StopMusic()
    {
        // Music is played with willBeDestroyed false, so this call is what sends its object back
        // to the pool.
        _musicSoundController?.DestroyAfterTime(0);
        _musicSoundController = null;
        IsMusicPlayed = false;
    }

    /// <summary>
    /// Switching on restores the level read in Initialize, not one set since then.
    /// </summary>
    public void SetMusicMixerStage(bool isMusicEnable) =>
        _musicMixerGroup.Decibels = isMusicEnable ? _musicVolume : MixerGroup.Silent;

    public void SetAudioMixerStage(bool isAudioEnable) =>
        _sfxMixerGroup.Decibels = isAudioEnable ? _sfxVolume : MixerGroup.Silent;

    public void Dispose()
    {
        // Both fields are still null if Initialize has not run.
        _buttons?.Answered -= PlayClick;
        _rootSoundObject?.Destroy();
    }

    private void PlayClick(Button button)
    {
        if (!button.Silent)
            PlaySound(SoundType.ClickButton);
    }

    private ISoundController? Play(Enum soundType, float delay, MixerType mixer)
    {
        if (Find(soundType) is not { } sound)
            return null;
        // SFX and UI take the same way, through the effects' group, and may get a random clip.
        // Music uses AudioClip alone.
        if (mixer != MixerType.Music)
            return PlaySound(sound.GetAudioClip(), sound.Volume, sound.Extra.Delay + delay);

        var music = Rent(sound.Volume, sound.Extra.Delay + delay);
        music.MakeLoop();
        music.PlaySound(sound.AudioClip, _musicMixerGroup, willBeDestroyed: false);
        return music;
    }

    private SoundData? Find(Enum soundType)
    {
        var sound = soundProvider.Get(soundType);
        // The pattern also lets a null sound through: the provider has already logged that one, so
        // it is returned without a second message. AudioClip must be set even for a sound that has
        // RandomClips.
        if (sound is not { AudioClip: null })
            return sound;

        Log.Game.Error("Audio clip is empty: {0}", soundType);
        return null;
    }

    private ISoundController Rent(float volume, float delay)
    {
        var controller = _audioPool.Rent(new RentOptions { Parent = _rootSoundObject });
        // The delay must be set before the controller's PlaySound, which reads it to start the
        // source and to time the return: a 2 s clip with a 0.5 s delay goes back after 2.5 s.
        controller.SetDelay(delay);
        controller.SetVolume(volume);
        return controller;
    }
}
