namespace Pimlo.Engine;

public sealed partial class SceneObject
{
    private LayoutRect? _rect;

    /// <summary>The object's own rectangle, which must be there.</summary>
    public LayoutRect Rect => _rect ?? Get<LayoutRect>();

    /// <summary>What the object covers in an interface: its own rectangle or, without one, its parent's.</summary>
    public Box Area => _rect?.Box ?? _parent?.Area ?? default;

    /// <summary>The middle of <see cref="Area"/> in the world.</summary>
    public Vector2 AreaCenter => LocalToWorld(Area.Center);

    /// <summary>The rectangle that a parent's layout places, unless the object takes no part in it.</summary>
    public LayoutRect? RectInLayout => Active && _rect is { IgnoresLayout: false } ? _rect : null;

    internal LayoutRect? OwnRect => _rect;

    internal void FitChildren()
    {
        foreach (var child in _children)
        {
            if (child._rect is { } rect)
                rect.Follow();
            else
                child.FitChildren();
        }
    }

    private void FitToParent(bool stay)
    {
        if (_rect is null)
            FitChildren();
        else
            _rect.ParentChanged(stay);
    }
}
