/*
 * Shows one tab and reports clicks on it with the screen it stands for. A click does not select
 * the tab by itself: SwitchPanelView hears OnClick and calls SetState on every tab in its row. The
 * tab is also an ICountableView, which the panel's GetCell hands out as a target for flying items.
 */
using Package.Core;
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>The tab of one screen.</summary>
public interface ISwitchButtonView
{
    event Action<ScreenTypes>? OnClick;

    ScreenTypes ScreenType { get; }

    /// <summary>Shows whether its screen is the selected one.</summary>
    void SetState(bool state);
}

/// <inheritdoc cref="ISwitchButtonView"/>
public sealed class SwitchButtonView : UIView, ISwitchButtonView, ICountableView
{
    /// <summary>
    /// Both keys must match parameters of the animator; FindMistakes checks for them.
    /// </summary>
    private const string STATE_KET = "State";
    private const string LOCK_KEY = "Lock";

    [Authored] private bool _locked;
    [Authored] private ScreenTypes _screen;
    [Authored] private AnimSettings _addSettings;
    [Authored] private SceneObject _center = null!;
    [Authored] private SceneObject _subCenter = null!;
    [Authored] private Particles _shiny = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Button _button = null!;

    private readonly LatestRun _add = new();

    public event Action<ScreenTypes>? OnClick;

    public ScreenTypes ScreenType => _screen;

    public SceneObject Icon => _center;

    public int Count { get; set; }

    public void SetState(bool state) => _animator.SetBool(STATE_KET, state);

    /// <summary>
    /// The token comes from _add and is tied to both the caller's token and this view's Lifetime.
    /// The punch acts on _subCenter, while Icon hands out _center.
    /// </summary>
    public Task PlayAdd(CancellationToken ct)
    {
        var token = _add.Begin(ct, Lifetime);
        return Tween.Punch(_subCenter, _addSettings.Value, _addSettings.Time, _addSettings.Vibro)
            .Until(token, complete: true).Task;
    }

    public void PlayShine() => _shiny.Play();

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(STATE_KET, LOCK_KEY);

    /// <summary>
    /// Paired with Deactivated, so the button is listened to only while the view is active and a
    /// second activation does not double the handler.
    /// </summary>
    protected override void Activated() => _button.Clicked += CallClick;

    protected override void Deactivated() => _button.Clicked -= CallClick;

    private void CallClick()
    {
        // A locked tab only plays its lock trigger. OnClick stays silent, so the panel neither
        // selects the tab nor switches the screen.
        if (_locked)
            _animator.Trigger(LOCK_KEY);
        else
            OnClick?.Invoke(_screen);
    }
}
