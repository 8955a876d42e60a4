namespace Pimlo.Shared;

/// <summary>Lets the player change the settings until the popup is closed.</summary>
public sealed class SettingsPopupController(ISettingsPopup view, ISettingsService settings)
{
    public async Task Request(CancellationToken ct)
    {
        view.Connect(settings);
        await view.ShowAndAwait(ct);
        await view.Close(ct);
    }
}
