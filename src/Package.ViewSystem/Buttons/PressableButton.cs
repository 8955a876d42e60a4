/*
 * Scales the target to _scale on pointer down and to 1 on pointer up, both tweens taking their
 * tokens from one shared run.
 */
using Package.Core;

namespace Package.ViewSystem;

/// <summary>Shrinks an object, by default its own, while it is pressed.</summary>
public sealed class PressableButton : Component, IPointerDown, IPointerUp
{
    [Authored] private float _duration = 0.25f;
    [Authored] private float _scale = 0.9f;
    [Authored] private SceneObject? _target;

    private readonly LatestRun _run = new();

    public void PointerDown(PointerEvent pointer) => ScaleTo(_scale);

    /// <summary>
    /// Ends at exactly 1, whatever scale the target had before the press.
    /// </summary>
    public void PointerUp(PointerEvent pointer) => ScaleTo(1);

    private void ScaleTo(float scale) =>
        Tween.Scale(_target ?? Owner, new Vector2(scale), _duration).Until(_run.Begin(Lifetime));
}
