namespace Pimlo.Core;

/// <summary>A floor or a wall: the root of everything that stands on it. It is never sorted itself.</summary>
public sealed class FloorModel : ObjectBase, ILateUpdate
{
    /// <summary>The floor's number within its scene, which saves hold.</summary>
    [Authored] private int _id;

    private bool _isUnsorted;

    /// <summary>Raised instead of sorting while <see cref="SelfSortingDisabled"/> is set.</summary>
    public event Action<FloorModel>? OnRequestSort;

    public bool SelfSortingDisabled { get; set; }
    public override float Sorting { get; set; }
    public override bool UseSorting => false;

    public override bool IsValid
    {
        get => true;
        set { }
    }

    public override void Initialize() => InitializePlanes(baseId: _id, firstSurfaceId: _id);

    public override void UpdateSorting()
    {
        if (!SelfSortingDisabled)
            base.UpdateSorting();
        else if (Interactable)
            OnRequestSort?.Invoke(this);
    }

    /// <summary>Sorts once after the frame's updates if anything on the floor has moved.</summary>
    public void LateUpdate()
    {
        if (!_isUnsorted)
            return;

        _isUnsorted = false;
        UpdateSorting();
    }

    // A sort of the whole floor for each object that moved made a frame in which a room's objects all take their
    // places cost as many sorts as there are objects. One after the frame's updates sees every move.
    protected override void OnChildChanged(IObject child)
    {
        CallChanged();
        _isUnsorted = true;
    }
}
