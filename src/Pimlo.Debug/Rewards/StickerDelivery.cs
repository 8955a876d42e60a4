using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>
/// Hands out the stickers that the tools have given and nobody has shown yet. The home screen flies them into its
/// free-play button. In an open decor scene its own are credited at once, for its tray to take in, and the others
/// wait, as after a won level, for the home screen to fly them in when the player goes back there. Anywhere else all
/// are credited at once.
/// </summary>
public sealed class StickerDelivery(
    IUIContext uiContext,
    IAccrueService accrueService,
    IEntityRewardService rewards,
    IEntitiesStorage storage,
    IFreeGameService freeGame)
{
    private const string Place = GameConst.CurrencyPlaces.DEBUG;
    private const float FlightStagger = 0.01f;

    public async Task Deliver(CancellationToken ct)
    {
        var stickers = await rewards.GetTempEntitiesView(CancellationToken.None, clear: true);
        if (uiContext.Currant?.Get<IFreePlayButton>(UIArgs.AtScreen(ScreenTypes.Center)) is { } button)
        {
            await Fly(stickers, button, ct);
        }
        else
        {
            var open = freeGame.OpenScene;
            foreach (var waiting in stickers.FindAll(sticker => open is not null && sticker.LevelId != open))
                storage.AddTempEntity(waiting.LevelId, waiting.Id, waiting.Amount);
            stickers = stickers.FindAll(sticker => open is null || sticker.LevelId == open);
            stickers.ForEach(sticker => accrueService.Accrue(CurrencyType.Models, sticker.Amount, Place, sticker));
        }

        stickers.ForEach(sticker => rewards.Notify(sticker.LevelId));
    }

    private async Task Fly(List<EntityRewardViewData> stickers, ICountableView button, CancellationToken ct)
    {
        using var counters = uiContext.Create<IResourceContainer>()!;
        var from = counters.GetPoint(CurrencyType.Models);
        await Wait.All(stickers.Select((sticker, index) => accrueService.AccrueAndAnimate(
            from, button, CurrencyType.Models, sticker.Amount, Place, ct, sticker, index * FlightStagger)));
    }
}
