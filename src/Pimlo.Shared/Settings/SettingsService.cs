/*
 * Stores each switch as 1 or 0 in the preferences and hands the same value to the sound or
 * vibration service. Getters read the preferences each time, so no copy is held here that could go
 * stale. Initialize pushes the stored values to the services at startup.
 */
using Package.Core;
using Package.SoundSystem;
using Package.Vibration;

namespace Pimlo.Shared;

/// <summary>The player's three switches. Setting one stores it and applies it at once.</summary>
public interface ISettingsService : IGameService
{
    bool SoundEnabled { get; set; }
    bool MusicEnabled { get; set; }
    bool HapticEnabled { get; set; }
}

/// <inheritdoc cref="ISettingsService"/>
public sealed class SettingsService(ISoundService soundService, IVibrate vibrateService) : ISettingsService
{
    private const string SoundKey = "settings_sound";
    private const string MusicKey = "settings_music";
    private const string HapticKey = "settings_haptic";

    public bool SoundEnabled
    {
        get => IsOn(SoundKey);
        set => soundService.SetAudioMixerStage(Store(SoundKey, value));
    }

    public bool MusicEnabled
    {
        get => IsOn(MusicKey);
        set => soundService.SetMusicMixerStage(Store(MusicKey, value));
    }

    public bool HapticEnabled
    {
        get => IsOn(HapticKey);
        set => vibrateService.SetEnabled(Store(HapticKey, value));
    }

    /// <summary>Applies the stored switches. The sound service must have started.</summary>
    public Task Initialize(Action? callback = null)
    {
        // Assigning a switch to itself runs its setter: on a first run the missing key reads as
        // true, 1 is written, and the service receives true.
        SoundEnabled = IsOn(SoundKey);
        MusicEnabled = IsOn(MusicKey);
        HapticEnabled = IsOn(HapticKey);
        callback?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A missing key counts as on; a stored number other than 1 counts as off.
    /// </summary>
    private static bool IsOn(string key) => Host.Current.Preferences.GetInt(key, otherwise: 1) == 1;

    private static bool Store(string key, bool isOn)
    {
        Host.Current.Preferences.Set(key, isOn ? 1 : 0);
        return isOn;
    }
}
