/*
 * Request shows the view and waits for the player's exit, while shares run beside that wait and
 * Close is left to the caller.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Shows the win screen, and shares the level's picture as often as the player asks.</summary>
public sealed class WinScreenController(IWinScreenView view, IUIManager uiManager)
{
    public async Task<ExitTypes> Request(GamePayload payload, CancellationToken ct)
    {
        view.OnShare += () => Share(payload, ct).Forget();
        await view.Show(payload, ct);
        return await view.AwaitInput(ct);
    }

    public Task Close(CancellationToken ct) => view.Close(ct);

    private async Task Share(GamePayload payload, CancellationToken ct)
    {
        // Keeps the win screen from taking clicks while the share is open; the finally gives input
        // back even when sharing throws or is cancelled.
        view.Interactable = false;
        try
        {
            await uiManager.CreateWithController<LevelShareController, ILevelShareView>().Request(payload, ct);
        }
        finally
        {
            view.Interactable = true;
        }
    }
}
