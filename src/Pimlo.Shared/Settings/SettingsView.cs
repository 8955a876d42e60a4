/*
 * Folds and unfolds a panel of three switches and forwards their clicks. Initialize sets up the
 * items and wires the buttons, after which _state alone decides whether the panel is open. The
 * main button toggles it, while the covering button and Close can only fold it.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A button that unfolds into a column of the settings' switches.</summary>
public sealed class SettingsView : UIView, ISettingsView
{
    private const string StateBool = "State";

    [Authored] private Button _button = null!;

    /// <summary>Covers the screen behind the open panel.</summary>
    [Authored] private Button _hideButton = null!;

    [Authored] private Button _homeButton = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private SettingItem _sound = null!;
    [Authored] private SettingItem _music = null!;
    [Authored] private SettingItem _haptic = null!;
    private bool _state;

    public event Action? OnToggleSound;
    public event Action? OnToggleMusic;
    public event Action? OnToggleHaptic;
    public event Action? OnGoHome;

    /// <summary>
    /// Call it once for each view: the handlers are added and not removed here, and a doubled one
    /// would flip a setting twice for a single click.
    /// </summary>
    public void Initialize(bool music, bool sound, bool haptic)
    {
        _sound.Setup(sound);
        _music.Setup(music);
        _haptic.Setup(haptic);
        _haptic.OnClick += () => OnToggleHaptic?.Invoke();
        _sound.OnClick += () => OnToggleSound?.Invoke();
        _music.OnClick += () => OnToggleMusic?.Invoke();
        _button.Clicked += ChangeState;
        _hideButton.Clicked += Close;
        _homeButton.Clicked += () => OnGoHome?.Invoke();
        _animator.Enabled = true;
        // Matches _state, which starts as false: the cover is active only while the panel is open.
        _hideButton.Owner.Active = false;
    }

    /// <summary>Folds the panel, if it is open.</summary>
    public void Close()
    {
        // Without this check, closing a folded panel would open it.
        if (_state)
            ChangeState();
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(StateBool);

    private void ChangeState()
    {
        _state = !_state;
        _animator.SetBool(StateBool, _state);
        _hideButton.Owner.Active = _state;
    }
}
