using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Offers more time for a ticket or an advert, and a retry to a player who refuses it.</summary>
public sealed class LevelAddTimeController(
    IRewardedProvider rewardedProvider, ITicketService ticketService, ILevelAddTimePopup view)
    : AdsTicketPopupController(ticketService, rewardedProvider)
{
    private const string Place = GameConst.AdsPlacement.ADD_TIME;

    /// <summary>Answers Continue once the time is paid for, and otherwise Retry or Exit.</summary>
    public async Task<ExitTypes> Request(GamePayload payload, CancellationToken ct)
    {
        await view.Show(ct);
        var answer = await AwaitInput(view, ExitTypes.Continue, ExitTypes.Exit, Place, ct, payload.Level.Key);
        if (answer == ExitTypes.Exit)
        {
            view.Transform(ct).Forget();
            answer = await view.AwaitInput(ct);
        }

        await view.Close(ct);
        return answer;
    }
}
