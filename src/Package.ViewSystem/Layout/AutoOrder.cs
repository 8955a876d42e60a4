namespace Package.ViewSystem;

/// <summary>Moves each view of the handler on its object to the sibling place that the view wants.</summary>
public sealed class AutoOrder : Component
{
    [Authored] private IUIHandler _handler = null!;

    protected override void Created()
    {
        _handler.OnAdded += Reorder;
        Reorder(_handler);
    }

    private static void Reorder(IUIHandler handler)
    {
        foreach (var view in handler.Views)
            view.Root.SiblingIndex = view.Order;
    }
}
