/*
 * Holds the state, validity and depth of a placed object, and keeps the objects that it carries in
 * line. The State and IsValid setters ignore an unchanged value; otherwise they update the carried
 * objects, then the behaviour, then raise their event. OnUpdated refreshes the tint and repeats
 * the drop test during a drag. Place settles the object, while Done is a separate call that raises
 * the OnDone for which PlaceAnimation and PlaceObjects wait.
 */
namespace Pimlo.Core;

public sealed class EntityModel : ObjectBase, IEntity
{
    private const float LeastOutline = 0.025f;

    [Authored] private float _colorSpeed = 12;
    [Authored] private Color _validColor = Color.White;
    [Authored] private Color _blockedColor = Color.White;
    [Authored] private Material? _defaultMaterial;
    [Authored] private Material _outlineMaterial = null!;
    [Authored] private SpriteHolder _spriteHolder = null!;

    private readonly CancellationTokenSource _disposeCts = new();
    private Material? _outlineInstance;

    public event Action<ObjectStates>? OnState;
    public event Action<bool>? OnValid;
    public event Action<IEntity>? OnDone;
    public event Action<IEntity>? OnDispose;

    [Authored] public string Id { get; set; } = "";
    [Authored] public ModelGuid Pk { get; set; } = ModelGuid.Empty;
    [Authored] public EntityTypes Type { get; set; }
    [Authored] public StickEffectTypes EffectType { get; set; }
    [Authored] public SpriteRenderer View { get; private set; } = null!;

    public float Transform { get; set; }
    public IEntityBehavior? Behavior { get; private set; }
    public SceneObject ViewRect => View.Owner;
    public CancellationToken ActionCt => _disposeCts.Token;

    public Vector2 Center
    {
        get => ViewRect.Point;
        // Shifts the owner by the gap between the wanted and the present centre: from 2 to 5 it
        // moves by 3, wherever the view sits on it.
        set => Owner.Point += value - Center;
    }

    public Vector2 Bottom
    {
        get => Base.Bottom;
        set => Owner.Point += value - Bottom;
    }

    public int Layer
    {
        get => _spriteHolder.Layer;
        set => _spriteHolder.Layer = value;
    }

    public ObjectStates State
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // Only UIMove is passed on. During a Move the carried objects count as staying, so
            // they do not run drop tests of their own.
            foreach (var carried in GetChildren().OfType<IEntity>())
                carried.State = value == ObjectStates.UIMove ? value : ObjectStates.Stay;
            // The behaviour goes before the listeners, so that they find the layer, and for UIMove
            // the validity, already set.
            Behavior?.State = value;
            OnState?.Invoke(value);
        }
    }

    public override bool IsValid
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            GetChildren().ForEach(carried => carried.IsValid = value);
            Behavior?.IsValid = value;
            OnValid?.Invoke(value);
        }
    }

    // Each level of a pile has a tenth of the depth of the one below, so what is carried stays with its carrier.
    public override float Sorting
    {
        get;
        set
        {
            field = value;
            // A value of 3 gives -0.301 at DeepIndex 1 and -0.031 at DeepIndex 2; the added 0.001
            // keeps a value of 0 off the parent's own depth.
            Owner.LocalPosition = Local.OverrideZ(-(value / MathF.Pow(10, DeepIndex) + 0.001f));
        }
    }

    public float OutlineAlpha
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            // The copy is made when an outline is first needed and then kept, so that its alpha
            // does not change the authored material.
            View.Material = value > LeastOutline ? _outlineInstance ??= _outlineMaterial.Copy() : _defaultMaterial;
            _outlineInstance?["_Outline_Alpha"] = value;
        }
    }

    public override bool UseSorting
    {
        get
        {
            if (Behavior is null)
                Host.Log.Error("Empty Behavior");
            return Behavior?.UseSorting ?? false;
        }
    }

    public void Done() => OnDone?.Invoke(this);

    public void Place()
    {
        State = ObjectStates.Stay;
        UpdateOverlaps();
        // Overrules the drop test above, which is run here for the parent that it finds.
        IsValid = true;
        UpdateSorting();
        UpdateSelf();
        CallChanged();
    }

    public void UpdateColor() => Behavior?.UpdateColor();

    public void UpdateOverlaps() => Behavior?.UpdateOverlaps();

    public void SetBehavior(IEntityBehavior behavior) =>
        Behavior = behavior.Initialize(new EntityBehaviorArgs(_validColor, _blockedColor, _colorSpeed));

    public override void SetSorting(float value) => Sorting = value;

    public List<IEntity> GetWithChildren() => [this, .. GetChildren().OfType<IEntity>()];

    public void Dispose()
    {
        // Works on a copy, since each carried object clears its Parent as it is disposed, which
        // may change Children during the loop.
        foreach (var carried in Children.OfType<IEntity>().ToList())
            carried.Dispose();
        _disposeCts.Cancel();
        Parent = null;
        Owner.Destroy();
    }

    protected override void OnUpdated()
    {
        UpdateColor();
        // UIMove is left out, so the object stays invalid as the behaviour set it.
        if (State is ObjectStates.Move or ObjectStates.EditorMove)
            UpdateOverlaps();
    }

    protected override void OnChildChanged(IObject child)
    {
        CallChanged();
        // A child that is not sorted at present, such as one being dragged in a level, does not
        // reorder the others.
        if (child.UseSorting)
            UpdateSorting();
    }

    /// <summary>
    /// Raised here rather than in Dispose, so that listeners also hear of an owner destroyed in
    /// another way.
    /// </summary>
    protected override void Destroyed() => OnDispose?.Invoke(this);
}
