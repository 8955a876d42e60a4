namespace Pimlo.Shared;

/// <summary>Lets the player change the settings until the popup is closed.</summary>
public sealed class SettingsPopupController(ISettingsPopup view, ISettingsService settings)
{
    public async Task Request(CancellationToken ct)
    {
        try
        {
            view.Connect(settings);
            await view.ShowAndAwait(ct);
        }
        finally
        {
            // After a failure too: a popup whose close button is dead would lock the screen.
            await view.Close(ct);
        }
    }
}
