namespace Pimlo.Engine;

// Space has y up and angles in degrees, counter-clockwise. z only adds up along the tree: smaller is nearer.
public sealed partial class SceneObject
{
    private Matrix3x2 _toWorld;
    private float _depth;
    private bool _isStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public float LocalRotation
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    public Vector3 Position
    {
        get => new(ToWorld.Translation, _depth);
        set => LocalPosition = _parent is null
            ? value
            : new Vector3(_parent.WorldToLocal(value.XY), value.Z - _parent.Position.Z);
    }

    /// <summary>The world position without its depth, which setting leaves as it is.</summary>
    public Vector2 Point
    {
        get => ToWorld.Translation;
        set => LocalPoint = _parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>The local position without its depth, which setting leaves as it is.</summary>
    public Vector2 LocalPoint
    {
        get => LocalPosition.XY;
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    public float Rotation
    {
        get => LocalRotation + (_parent?.Rotation ?? 0);
        set => LocalRotation = value - (_parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale
    {
        get => Scale * (_parent?.WorldScale ?? Vector2.One);
        set
        {
            var inherited = _parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                Scale = value / inherited;
        }
    }

    /// <summary>The transform from this object's space to the world.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            if (_isStale)
                Recompute();
            return _toWorld;
        }
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToWorld);

    /// <summary>A world point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;

    private void Change<T>(ref T member, T value) where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;

        member = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var component in _components)
            component.Moved();
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Recompute()
    {
        _toWorld = Matrix3x2.CreateScale(Scale);
        if (LocalRotation != 0)
            _toWorld *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        _toWorld.Translation = LocalPoint;
        _depth = LocalPosition.Z;
        if (_parent is not null)
        {
            _toWorld *= _parent.ToWorld;
            _depth += _parent._depth;
        }

        _isStale = false;
    }
}
