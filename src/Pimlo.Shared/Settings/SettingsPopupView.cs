/*
 * Shows the three settings as toggles and passes each change on as an event without a value. The
 * listener flips its own stored setting, so one change must raise one event.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The popup with the switches of the settings.</summary>
public interface ISettingsPopup : IPopupBase, ISettingsView;

/// <inheritdoc cref="ISettingsPopup"/>
public sealed class SettingsPopupView : BasePopup, ISettingsPopup
{
    [Authored] private Button _closeButton = null!;
    [Authored] private ToggleView _soundToggle = null!;
    [Authored] private ToggleView _musicToggle = null!;
    [Authored] private ToggleView _vibrationToggle = null!;

    public event Action? OnToggleSound;
    public event Action? OnToggleMusic;
    public event Action? OnToggleHaptic;

    public void Initialize(bool music, bool sound, bool haptic)
    {
        // The starting values go in before the handlers are attached, so filling the toggles
        // cannot flip a setting.
        _musicToggle.SetInitial(music);
        _soundToggle.SetInitial(sound);
        _vibrationToggle.SetInitial(haptic);
        _soundToggle.OnState += _ => OnToggleSound?.Invoke();
        _musicToggle.OnState += _ => OnToggleMusic?.Invoke();
        _vibrationToggle.OnState += _ => OnToggleHaptic?.Invoke();
    }

    /// <summary>
    /// Only the close button sets a result here; the toggles leave the popup open.
    /// </summary>
    protected override void OnShow() => _closeButton.Clicked += SetResult;
}
