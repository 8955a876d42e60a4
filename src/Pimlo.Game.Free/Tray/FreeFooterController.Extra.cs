using Package.Currency;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

// The extra pack: bought from the tray's button, and flown into new icons.
public sealed partial class FreeFooterController
{
    private const float FlightStagger = 0.1f;
    private const string Place = GameConst.AdsPlacement.META_EXTRA_PREMIUM_STICKERS;

    private bool _isOffering;

    private async Task OfferExtra(CancellationToken ct)
    {
        if (_isOffering)
            return;
        _isOffering = true;
        try
        {
            using var operation = operations.Add();

            // The pack costs a ticket, so the player sees how many they have, as with every such offer. The counter
            // is in sight all through the free game, so it is only raised, and stays once the pack has gone.
            using var raisedBar = new OverrideUIScope<ITicketBarView>(uiContext);
            using var offer = uiContext.CreateController<EntityExtraRewardController>();
            SettingsButtonController.Hide(ct).Forget();
            var answer = await offer.Request(Scene.Id, ct);
            await Wait.All(offer.Close(ct), SettingsButtonController.Show(ct));
            if (answer != ExitTypes.Continue || ct.IsCancellationRequested)
                return;
            await Wait.All(offer.Rewards.Select((reward, index) => Accrue(reward, index, ct)));
            ct.ThrowIfCancellationRequested();
            View.UpdateState(State, animated: true);
        }
        finally
        {
            _isOffering = false;
        }
    }

    /// <summary>Credits a paid sticker. One without a spot stays pending, for the home screen to credit.</summary>
    private async Task Accrue(IEntityRewardView reward, int index, CancellationToken ct)
    {
        var data = reward.Data;
        var target = Level.Stage?.Group?.Targets.Find(spot => spot.Id == data.Id && !ViewMap.ContainsKey(spot.Pk));
        if (target is null)
            return;
        var icon = AddIcon(target);
        View.SetInCenter(icon);
        (icon.Root.Scale, icon.SizeRatio) = (Vector2.Zero, 0);
        reward.Root.MoveUnder(View.FlyRoot);

        storage.RemoveTempEntity(data.LevelId, data.Id, data.Amount);
        var flight = new ResourceArgs { ExtraKey = "Single", Delay = index * FlightStagger };
        await accrueService.AccrueFromInstance(reward, icon, CurrencyType.Models, data.Amount, Place, ct, data, flight);
        await icon.Show(ct);
    }
}
