/*
 * Shows one clickable star, lit or unlit, and reports clicks by its authored index. The popup that
 * owns the row decides the state and starts the punch.
 */
using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>One star of a rating.</summary>
public sealed class RateUsStar : Component
{
    [Authored] private Button _button = null!;
    [Authored] private Image _star = null!;
    [Authored] private Sprite _active = null!;
    [Authored] private Sprite _nonActive = null!;
    [Authored] private SceneObject _view = null!;
    [Authored] private int _index;
    [Authored] private float _power;
    [Authored] private AnimSettings _scale;

    /// <summary>Raised with the star's position, counted from 0.</summary>
    public event Action<int>? OnClick;

    public void SetState(bool active) => _star.Sprite = active ? _active : _nonActive;

    /// <summary>Punches the star, the harder the higher its position.</summary>
    public async Task PlayScale(int index, CancellationToken ct)
    {
        // Ends a punch still running on the view, so that two do not drive its scale together.
        Tween.Kill(_view);
        // With a value of 0.2 and a power of 0.05, position 0 gets 0.2 and position 3 gets 0.35.
        var strength = _scale.Value + _power * index;
        await Tween.Punch(_view, strength, _scale.Time, _scale.Vibro)
            .Eased(_scale.Curve)
            .Until(ct);
        // Restores the resting size after the punch, so repeated punches cannot build up a drift.
        _view.Scale = Vector2.One;
    }

    /// <summary>
    /// Paired with Deactivated, so a star switched off and on again still reports a click once.
    /// </summary>
    protected override void Activated() => _button.Clicked += CallClick;

    protected override void Deactivated() => _button.Clicked -= CallClick;

    private void CallClick() => OnClick?.Invoke(_index);
}
