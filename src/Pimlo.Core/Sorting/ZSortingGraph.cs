namespace Pimlo.Core;

/// <summary>Ranks in depth the objects that stand directly on some roots.</summary>
public interface IZSorting
{
    void DoSort(IObject root);

    void DoSort(IReadOnlyList<IObject> roots);
}

public sealed class ZSortingGraph : Component, IZSorting
{
    public void DoSort(IObject root) => DoSort([root]);

    public void DoSort(IReadOnlyList<IObject> roots) =>
        new ObjectGraph(roots).Pass(roots.SelectMany(root => root.Children)).SortOrders().ApplySorting();
}

/// <summary>Sorts the objects of several floors together, for as long as it exists.</summary>
public sealed class GlobalSorting : Component
{
    [Authored] private ZSortingGraph _sortingGraph = null!;
    [Authored] private FloorModel[] _floors = [];

    public void DoSorting(FloorModel floor) => _sortingGraph.DoSort(_floors);

    protected override void Created()
    {
        foreach (var floor in _floors)
        {
            floor.SelfSortingDisabled = true;
            floor.OnRequestSort += DoSorting;
        }
    }

    protected override void Destroyed()
    {
        foreach (var floor in _floors)
        {
            floor.SelfSortingDisabled = false;
            floor.OnRequestSort -= DoSorting;
        }
    }
}
