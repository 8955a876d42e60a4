using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The three switches of the settings.</summary>
public interface ISettingsView : IUIView
{
    event Action? OnToggleSound;
    event Action? OnToggleMusic;
    event Action? OnToggleHaptic;

    /// <summary>Shows the switches as they stand, and starts to report their clicks.</summary>
    void Initialize(bool music, bool sound, bool haptic);
}

internal static class SettingsViewExtensions
{
    /// <summary>Shows the settings in a view, and lets its switches flip them.</summary>
    public static void Connect(this ISettingsView view, ISettingsService settings)
    {
        view.OnToggleHaptic += () => settings.HapticEnabled = !settings.HapticEnabled;
        view.OnToggleSound += () => settings.SoundEnabled = !settings.SoundEnabled;
        view.OnToggleMusic += () => settings.MusicEnabled = !settings.MusicEnabled;
        view.Initialize(settings.MusicEnabled, settings.SoundEnabled, settings.HapticEnabled);
    }
}
