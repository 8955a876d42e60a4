namespace Pimlo.Core;

/// <summary>The marker of the spot where one hidden object belongs.</summary>
public interface ITarget : IDisposable
{
    /// <summary>Whether the marker is shown.</summary>
    bool Active { get; set; }

    float Alpha { get; set; }

    /// <summary>The catalogue id of the object that belongs here.</summary>
    string Id { get; set; }

    ModelGuid Pk { get; }
    Vector2 Center { get; }
    SceneObject Root { get; }

    void Initialize(IEntity entity, TargetViewTypes type);

    /// <summary>Shows the marker after a delay that grows with its place in its group.</summary>
    void Activate(int index);

    void PlayDone();

    void DoHint(CancellationToken ct);
}

public sealed class TargetView : Component, ITarget, ILateUpdate
{
    private const float Lift = 10;

    /// <summary>How far the marker has appeared; driven by its animator.</summary>
    [Authored] private float _outline;

    [Authored] private float _singleDelay;
    [Authored] private Material _outlineMaterial = null!;
    [Authored] private Material _solidMaterial = null!;
    [Authored] private Particles _particle = null!;
    [Authored] private SpriteRenderer _renderer = null!;
    [Authored] private Animator _animator = null!;

    private TargetViewBehavior _behavior = null!;
    private bool _active;
    private float _prevOutline;

    public string Id { get; set; } = "";
    public ModelGuid Pk { get; private set; }
    public Vector2 Center => Owner.Point;
    public SceneObject Root => Owner;

    public bool Active
    {
        get => Owner.IsLive && _active;
        set
        {
            if (_active != value)
                _animator.Trigger(value ? "Show" : "Hide");
            _active = value;
        }
    }

    public float Alpha
    {
        get => _behavior.Alpha;
        set => _behavior.Alpha = value;
    }

    public void Initialize(IEntity entity, TargetViewTypes type)
    {
        (Id, Pk, Owner.Name) = (entity.Id, entity.Pk, entity.Id);
        Owner.Position = entity.ViewRect.Position - Vector3.UnitZ * Lift;
        _renderer.Sprite = entity.View.Sprite;
        _behavior = type == TargetViewTypes.Solid
            ? new TargetSolidBehavior(_renderer.Material = _solidMaterial.Copy())
            : new TargetOutlineBehavior(_renderer.Material = _outlineMaterial.Copy());
    }

    public void Activate(int index) => Appear(_singleDelay * index).Forget();

    public void PlayDone() => _particle.Play();

    public void DoHint(CancellationToken ct) => _behavior.DoHint(ct);

    public void Dispose() => Owner.Destroy();

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks("Show", "Hide");

    void ILateUpdate.LateUpdate()
    {
        // A hidden marker would still run its shader over its whole picture.
        _renderer.Enabled = _outline > 0;
        if (MathF.Abs(_prevOutline - _outline) >= 0.0001f)
            _behavior.Visibility = _prevOutline = _outline;
    }

    private async Task Appear(float delay)
    {
        if (await Wait.TrySeconds(delay, Lifetime))
            Active = true;
    }
}
