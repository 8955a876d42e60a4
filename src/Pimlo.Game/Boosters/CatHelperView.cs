using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>The cat that points at a button. Its waits end quietly when cancelled.</summary>
public interface ICatHelperView : IUIView
{
    /// <summary>Sits at a point of the world for some seconds.</summary>
    Task Animate(Vector3 point, float time, CancellationToken ct);

    Task Hide(CancellationToken ct);
}

/// <inheritdoc cref="ICatHelperView"/>
public sealed class CatHelperView : UIView, ICatHelperView
{
    [Authored] private Animator _animator = null!;
    [Authored] private string _hideKey = "";
    [Authored] private float _hideDuration;

    public Task Animate(Vector3 point, float time, CancellationToken ct)
    {
        Owner.Position = point;
        return Wait.TrySeconds(time, ct);
    }

    public Task Hide(CancellationToken ct)
    {
        _animator.Trigger(_hideKey);
        return Wait.TrySeconds(_hideDuration, ct);
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(_hideKey);
}
