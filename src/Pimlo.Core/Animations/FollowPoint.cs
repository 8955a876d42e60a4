namespace Pimlo.Core;

/// <summary>Keeps its object at another's position.</summary>
public sealed class FollowPoint : Component, IUpdate
{
    [Authored] private bool _follow = true;
    [Authored] private Vector2 _offset;
    [Authored] private SceneObject? _point;

    public void Update()
    {
        if (_follow && _point is { IsDestroyed: false })
            Owner.Position = _point.Position + _offset.ToVector3();
    }
}

/// <summary>Starts its object's animator in another state than the first.</summary>
public sealed class SelectAnimation : Component
{
    [Authored] private string _selected = null!;
    [Authored] private Animator _animator = null!;

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(_selected);

    protected override void Created() => _animator.Trigger(_selected);
}

public static class WakeUpExtensions
{
    /// <summary>Has an object's components see it go and come back.</summary>
    public static void WakeUp(this SceneObject target)
    {
        target.Active = !target.Active;
        target.Active = !target.Active;
    }
}
