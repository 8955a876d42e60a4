namespace Pimlo.Core;

/// <summary>A floor or a wall: the root of everything that stands on it. It is never sorted itself.</summary>
public sealed class FloorModel : ObjectBase
{
    /// <summary>The floor's number within its scene, which saves hold.</summary>
    [Authored] private int _id;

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

    protected override void OnChildChanged(IObject child)
    {
        CallChanged();
        UpdateSorting();
    }
}
