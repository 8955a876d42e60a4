namespace Package.ViewSystem;

/// <summary>Runs a popup's whole life: show, wait for the player, close.</summary>
public class PopupController(IPopupBase view)
{
    /// <summary>The sorting order to which popups with a result are lifted.</summary>
    public const int Order = 1000;

    public async Task Request(CancellationToken ct)
    {
        await view.ShowAndAwait(ct);
        await view.Close(ct);
    }
}

/// <summary>Runs a popup's life above all else, and answers the pick; the zero value when cancelled.</summary>
public class PopupController<T>(IPopupBase<T> view)
{
    public async Task<T?> Request(CancellationToken ct)
    {
        view.Override(PopupController.Order);
        await view.Show(ct);
        var result = await view.AwaitInput(ct);
        await view.Close(ct);
        return result;
    }
}
