namespace Package.ViewSystem;

/// <summary>A handler animation that takes its timing from a global and a local configuration.</summary>
public abstract class TimedHandlerAnimation : HandlerAnimationBase
{
    [Authored] private UIAnimationConfig _globalConfig = null!;
    [Authored] private UIAnimationConfig _localConfig = null!;
    [Authored] private float _showDelay;
    [Authored] private float _hideDelay;

    public override Task Show(ShowTypes showType, CancellationToken ct) =>
        Animate(show: true, ConfigFor(showType).Show, showType == ShowTypes.Global ? _showDelay : 0, ct);

    public override Task Hide(ShowTypes showType, CancellationToken ct) =>
        Animate(show: false, ConfigFor(showType).Hide, showType == ShowTypes.Global ? _hideDelay : 0, ct);

    protected virtual bool IsLocal(ShowTypes showType) => showType == ShowTypes.Local;

    protected abstract Tween TweenTo(bool show, float seconds);

    private UIAnimationConfig ConfigFor(ShowTypes showType) => IsLocal(showType) ? _localConfig : _globalConfig;

    private async Task Animate(bool show, AnimSettings settings, float delay, CancellationToken ct)
    {
        if (await TweenTo(show, settings.Time).Eased(settings.Curve).After(delay).Until(ct))
            SetState(show);
    }
}

/// <summary>Fades a canvas group.</summary>
public sealed class AlphaHandlerAnimation : TimedHandlerAnimation
{
    [Authored] private CanvasGroup _canvas = null!;

    // What cannot be seen must not be clicked.
    public override void SetState(bool show) => (_canvas.Alpha, _canvas.TakesHits) = (show ? 1 : 0, show);

    protected override bool IsLocal(ShowTypes showType) => showType != ShowTypes.Global;

    protected override Tween TweenTo(bool show, float seconds) => Tween.Fade(_canvas, show ? 1 : 0, seconds);
}

/// <summary>Moves an object between two points beside it.</summary>
public sealed class MoveHandlerAnimation : TimedHandlerAnimation, ILateUpdate
{
    [Authored] private SceneObject _target = null!;
    [Authored] private SceneObject _hidePoint = null!;
    [Authored] private SceneObject _showPoint = null!;

    // Where the target rests between moves; none while it moves.
    private bool? _restsShown;

    public override void SetState(bool show)
    {
        _target.LocalPoint = Destination(show);
        _restsShown = show;
    }

    // The points are laid out with the window, so a target at rest follows its point when the window is reshaped.
    public void LateUpdate()
    {
        if (_restsShown is { } shown)
            _target.LocalPoint = Destination(shown);
    }

    public override Task Hide(ShowTypes showType, CancellationToken ct)
    {
        if (showType != ShowTypes.Immediately)
            return base.Hide(showType, ct);

        SetState(show: false);
        return Task.CompletedTask;
    }

    protected override Tween TweenTo(bool show, float seconds)
    {
        _restsShown = null;
        return Tween.MoveLocal(_target, Destination(show), seconds);
    }

    private Vector2 Destination(bool show) => (show ? _showPoint : _hidePoint).LocalPoint;
}

/// <summary>Scales an object between a hidden scale and its full size.</summary>
public sealed class ScaleHandlerAnimation : TimedHandlerAnimation
{
    [Authored] private Vector2 _finalScale;
    [Authored] private SceneObject _target = null!;

    public override void SetState(bool show) => _target.Scale = Destination(show);

    protected override Tween TweenTo(bool show, float seconds) => Tween.Scale(_target, Destination(show), seconds);

    private Vector2 Destination(bool show) => show ? Vector2.One : _finalScale;
}
