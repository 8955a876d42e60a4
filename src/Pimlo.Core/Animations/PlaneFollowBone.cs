/*
 * Moves its owner under the moving point when an object on the plane reports OnDone, and back to
 * its starting place when the last such object is removed.
 */
namespace Pimlo.Core;

/// <summary>Attaches the plane on its object to a moving point while anything is placed on it.</summary>
public sealed class PlaneFollowBone : Component
{
    [Authored] private SceneObject _point = null!;
    [Authored] private IPlaneModel _plane = null!;

    private readonly HashSet<IEntity> _entities = [];
    private (SceneObject? Parent, Vector3 Position, float Rotation) _initial;

    protected override void Created()
    {
        _initial = (Owner.Parent, Owner.LocalPosition, Owner.LocalRotation);
        _plane.OnAdded += added => (added as IEntity)?.OnDone += Attach;
        _plane.OnRemoved += Release;
    }

    private void Attach(IEntity entity)
    {
        _entities.Add(entity);
        PlaceAt((_point, Vector3.Zero, 0));
    }

    private void Release(IObject removed)
    {
        if (removed is not IEntity entity)
            return;

        // Otherwise an object later set down elsewhere would still attach this plane.
        entity.OnDone -= Attach;
        // Remove is false for an object taken off before its OnDone, which attached nothing.
        if (_entities.Remove(entity) && _entities.Count == 0)
            PlaceAt(_initial);
    }

    private void PlaceAt((SceneObject? Parent, Vector3 Position, float Rotation) place)
    {
        // The parent goes first, as the local values are relative to it.
        Owner.MoveUnder(place.Parent);
        (Owner.LocalPosition, Owner.LocalRotation) = (place.Position, place.Rotation);
    }
}
