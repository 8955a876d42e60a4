/*
 * Works out where an entity may stand and how it looks meanwhile. A behaviour registers itself
 * with its entity as it is made, and the entity then passes on its changes of state and validity.
 * UpdateOverlaps writes its result to the entity's IsValid and Parent, and UpdateColor eases the
 * tint towards the colour that the derived rules allow.
 */
namespace Pimlo.Core;

public sealed record EntityBehaviorArgs(Color ValidColor, Color InvalidColor, float ColorSpeed);

/// <summary>The drop rules of an entity, with the tint and the layer that follow from them.</summary>
public interface IEntityBehavior
{
    ObjectStates State { set; }
    bool IsValid { set; }
    bool UseSorting { get; }

    IEntityBehavior Initialize(EntityBehaviorArgs args);

    void UpdateColor();

    /// <summary>The drop test: finds the plane that the entity stands on, and whether it may stay.</summary>
    void UpdateOverlaps();
}

public abstract class EntityBehaviorBase : IEntityBehavior
{
    private EntityBehaviorArgs _args = null!;

    protected EntityBehaviorBase(IEntity entity)
    {
        Entity = entity;
        entity.SetBehavior(this);
    }

    public abstract bool UseSorting { get; }

    public virtual bool IsValid
    {
        set { }
    }

    public ObjectStates State
    {
        set
        {
            if (value == ObjectStates.UIMove)
                Entity.IsValid = false;
            // EditorMove leaves the layer as it was.
            if (value != ObjectStates.EditorMove)
                Entity.Layer = value == ObjectStates.UIMove || (value == ObjectStates.Move && IsLiftedWhileMoved)
                    ? 1
                    : 0;
        }
    }

    protected IEntity Entity { get; }

    /// <summary>Whether the entity shows its valid colour.</summary>
    protected abstract bool LooksAllowed { get; }

    protected abstract bool IsLiftedWhileMoved { get; }

    public IEntityBehavior Initialize(EntityBehaviorArgs args)
    {
        _args = args;
        return this;
    }

    public void UpdateColor()
    {
        // Transform fades the blocked colour out: at 0 it shows in full, at 1 the valid colour
        // replaces it.
        var wanted = Color.Lerp(
            LooksAllowed ? _args.ValidColor : _args.InvalidColor, _args.ValidColor, Maths.Clamp01(Entity.Transform));
        // At speed 12 a frame of 1/60 s covers 0.2 of the remaining way; the clamp keeps a frame
        // longer than 1/12 s from overshooting.
        var step = Maths.Clamp01(_args.ColorSpeed * Host.Current.Time.Delta);

        // Arriving exactly lets an untinted picture be drawn without a colour filter.
        var eased = Color.Lerp(Entity.View.Color, wanted, step);
        Entity.View.Color = eased.LooksLike(wanted) ? wanted : eased;
    }

    public void UpdateOverlaps()
    {
        // An entity that overlaps nothing stays invalid. The later steps can overturn the earlier
        // ones, so their order matters.
        Entity.IsValid = false;
        var planes = Entity.Base.GetOverlaps().ToLookup(plane => plane.Type);
        StandOnFloor(planes[PlaneTypes.Static]);
        if (planes[PlaneTypes.Model].Any(IsForeignAndAligned))
            Entity.IsValid = false;

        var surfaces = planes[PlaneTypes.Surface];
        // A surface overrules the floor and model tests, since an entity can overlap the model
        // plane of the very object whose surface holds it.
        if (surfaces.FirstOrDefault(plane => IsForeignAndAligned(plane) && HoldsCentre(plane)) is { } surface)
        {
            Entity.IsValid = true;
            Entity.Parent = surface;
        }

        // Runs last because it needs the final parent: neighbours on the same parent block even
        // where a surface has just allowed the spot.
        if (planes[PlaneTypes.Model].Any(plane => plane.Origin?.Parent == Entity.Parent)
            || planes[PlaneTypes.Dimension].Any(IsBlockedBy))
            Entity.IsValid = false;
    }

    /// <summary>Whether touching a floor or wall has a say in the drop test.</summary>
    protected abstract bool Heeds(IPlaneModel floor);

    protected virtual bool IsBlockedBy(IPlaneModel volume) => false;

    protected bool IsAligned(IPlaneModel plane) => plane.Direction == Entity.Base.Direction;

    private bool IsForeignAndAligned(IPlaneModel plane) => IsAligned(plane) && !Entity.IsChild(plane);

    private bool HoldsCentre(IPlaneModel plane) => plane.Inside(Entity.Base.Center);

    private void StandOnFloor(IEnumerable<IPlaneModel> floors)
    {
        // Every heeded floor must hold the entity, or the loop ends with it invalid.
        // FreeEntityBehavior heeds walls too, so there an object on the floor fails this step if
        // it touches one.
        foreach (var floor in floors.Where(Heeds))
        {
            var stands = IsAligned(floor) && HoldsCentre(floor);
            if (stands)
                Entity.Parent = floor;
            Entity.IsValid = stands;
            if (!stands)
                return;
        }
    }
}
