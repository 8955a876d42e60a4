using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>
/// The pointing hand. A cancelled show or hide jumps to its end, and throws only if cancelled before.
/// </summary>
public interface IHandView : IUIView
{
    /// <summary>Where in the world the finger points.</summary>
    Vector3 Position { get; set; }

    Task Show(CancellationToken ct);

    Task Hide(CancellationToken ct);

    /// <summary>Mirrors the hand, or undoes that.</summary>
    void FlipX();

    /// <summary>Presses the finger down.</summary>
    void Hold();

    void Release();

    /// <summary>Follows an object, at an offset in the world.</summary>
    void LockOn(SceneObject target, Vector2 offset);

    void Unlock();
}

/// <inheritdoc cref="IHandView"/>
public class HandView : UIView, IHandView, IUpdate
{
    [Authored] private Sprite _default = null!;
    [Authored] private Sprite _hold = null!;
    [Authored] private AnimSettings _showSettings;
    [Authored] private AnimSettings _hideSettings;
    [Authored] private SceneObject _container = null!;
    [Authored] private Image _image = null!;

    private Action? _finishScaling;
    private SceneObject? _lockTarget;
    private Vector2 _lockOffset;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public Task Show(CancellationToken ct)
    {
        _finishScaling?.Invoke();
        (Owner.Active, Owner.Scale) = (true, Vector2.Zero);
        return ScaleTo(shown: true, _showSettings, ct);
    }

    public Task Hide(CancellationToken ct)
    {
        _finishScaling?.Invoke();
        return ScaleTo(shown: false, _hideSettings, ct);
    }

    public void FlipX() => _container.Scale *= new Vector2(-1, 1);

    public void Hold() => SetPicture(_hold);

    public void Release() => SetPicture(_default);

    public void LockOn(SceneObject target, Vector2 offset) => (_lockTarget, _lockOffset) = (target, offset);

    public void Unlock() => _lockTarget = null;

    void IUpdate.Update()
    {
        if (_lockTarget is { IsDestroyed: false })
            Position = _lockTarget.Position + new Vector3(_lockOffset, 0);
    }

    protected void SetPicture(Sprite picture) => _image.Sprite = picture;

    private async Task ScaleTo(bool shown, AnimSettings settings, CancellationToken ct)
    {
        var (end, wasCancelled) = (shown ? Vector2.One : Vector2.Zero, ct.IsCancellationRequested);
        _finishScaling = Finish;
        var scaling = Tween.Scale(Owner, end, settings.Time).Eased(settings.Curve).After(settings.Delay);
        if (await scaling.Until(ct, complete: true))
            Finish();
        if (wasCancelled)
            throw new OperationCanceledException(ct);

        // The next show or hide calls this first, so that a late end cannot undo what that one has begun.
        void Finish()
        {
            _finishScaling = null;
            (Owner.Scale, Owner.Active) = (end, shown);
            Tween.Kill(Owner);
        }
    }
}
