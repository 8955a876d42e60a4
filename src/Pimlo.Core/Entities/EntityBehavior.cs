namespace Pimlo.Core;

/// <summary>The rules of a level, where a dragged object is always lifted and never looks wrong.</summary>
public sealed class EntityBehavior(IEntity entity) : EntityBehaviorBase(entity)
{
    public override bool UseSorting => !IsDragged && Entity.IsValid;

    protected override bool LooksAllowed => IsDragged || Entity.IsValid;
    protected override bool IsLiftedWhileMoved => true;

    private bool IsDragged => Entity.State is ObjectStates.Move or ObjectStates.UIMove;

    public static EntityBehavior Apply(IEntity entity) => new(entity);

    protected override bool Heeds(IPlaneModel floor) => IsAligned(floor);
}

/// <summary>The rules of the free game, where a dragged object shows, and is sorted, as it would stay.</summary>
public sealed class FreeEntityBehavior(IEntity entity) : EntityBehaviorBase(entity)
{
    public override bool UseSorting => Entity.State != ObjectStates.UIMove && Entity.IsValid;

    public override bool IsValid
    {
        set => Entity.Layer = value ? 0 : 1;
    }

    protected override bool LooksAllowed => Entity.State == ObjectStates.UIMove || Entity.IsValid;
    protected override bool IsLiftedWhileMoved => !Entity.IsValid;

    public static FreeEntityBehavior Apply(IEntity entity) => new(entity);

    protected override bool Heeds(IPlaneModel floor) => true;

    protected override bool IsBlockedBy(IPlaneModel volume) => volume.Origin is { } owner
        && owner != Entity
        && Entity is { Parent: not null, NonConvex: false }
        && !IsAligned(owner.Base)
        && !owner.IsChild(Entity);
}
