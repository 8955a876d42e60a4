/*
 * Hides its targets at first, shows them when the entity reports OnDone, and from then on matches
 * them to the entity's state and validity.
 */
namespace Pimlo.Core;

/// <summary>Switches extra objects on while its entity rests, placed, on a valid spot.</summary>
public sealed class PlaceObjects : Component
{
    [Authored] private SceneObject[] _targets = [];
    private bool _isPlaced;

    protected override void Created()
    {
        if (Owner.Find<IEntity>() is not { } entity)
        {
            PlaceAnimation.ReportMisplaced(Owner);
            return;
        }

        Show(false);
        // Records the placement as it shows, so that Follow cannot show the targets before the
        // first OnDone.
        entity.OnDone += _ => Show(_isPlaced = true);
        entity.OnState += _ => Follow();
        entity.OnValid += _ => Follow();

        void Follow() => Show(_isPlaced && entity is { State: ObjectStates.Stay, IsValid: true });
    }

    private void Show(bool shown)
    {
        foreach (var target in _targets)
            target.Active = shown;
    }
}
