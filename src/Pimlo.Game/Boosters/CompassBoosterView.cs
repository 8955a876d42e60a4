/*
 * Draws the compass dial with its time label, rim and arrows. The caller pushes in the target and
 * the time, while Update eases the heading toward the target in each frame. SetTime has to come
 * before UpdateTime, because the rim is filled relative to the initial time.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>A dial whose needle points at something, and whose rim fills as its time runs out.</summary>
public interface ICompassBoosterView : ITimerView
{
    Task Show(CancellationToken ct);

    Task Hide(CancellationToken ct);

    /// <summary>Without a target, the needle points up.</summary>
    void UpdateTarget(SceneObject? target);
}

/// <inheritdoc cref="ICompassBoosterView"/>
public sealed class CompassBoosterView : UIView, ICompassBoosterView, IUpdate
{
    [Authored] private float _speed;
    [Authored] private AnimSettings _showSettings;
    [Authored] private AnimSettings _hideSettings;
    [Authored] private Image _image = null!;
    [Authored] private Label _time = null!;
    [Authored] private List<SceneObject> _arrows = [];

    private SceneObject? _target;
    private TimeSpan _initial;
    private Vector2 _heading = Vector2.UnitY;

    public Task Show(CancellationToken ct)
    {
        Owner.Scale = Vector2.Zero;
        return ScaleTo(Vector2.One, _showSettings, ct);
    }

    public Task Hide(CancellationToken ct) => ScaleTo(Vector2.Zero, _hideSettings, ct);

    public void UpdateTarget(SceneObject? target) => _target = target;

    /// <summary>
    /// The assignment is evaluated before the call, so the ratio is 1 and the rim starts empty.
    /// </summary>
    public void SetTime(TimeSpan time) => UpdateTime(_initial = time);

    /// <summary>
    /// With 25 seconds at the start, 20 left fill 1 - 20/25 = 0.2 of the rim, and zero fills it.
    /// </summary>
    public void UpdateTime(TimeSpan time) =>
        (_time.Text, _image.Fill) = ($"{time.TotalSeconds:0}", 1 - (float)(time / _initial));

    void IUpdate.Update()
    {
        // A target destroyed since the last UpdateTarget counts as none.
        var direction = _target is { IsDestroyed: false } ? (_target.Point - Owner.Point).Direction : Vector2.UnitY;
        _heading = Vector2.Lerp(_heading, direction, Host.Time.Share(_speed));
        // Negating X measures the angle counterclockwise from up: heading (0, 1) gives 0 degrees
        // and (1, 0) gives -90.
        foreach (var arrow in _arrows)
            arrow.LocalRotation = float.RadiansToDegrees(MathF.Atan2(-_heading.X, _heading.Y));
    }

    private Task ScaleTo(Vector2 scale, AnimSettings settings, CancellationToken ct) =>
        Tween.Scale(Owner, scale, settings.Time).Eased(settings.Curve).Until(ct).Task;
}
