using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Offers an advert break while the player rests between stickers.</summary>
public sealed class FreeAdsInputHandler(AdsBreakServices services, IOrvConfig orvConfig, IFreeGameController controller)
    : AdsInputHandlerBase(services, controller)
{
    protected override RemoteAdsBreakConfig Config { get; } = orvConfig.MetaAdsBreak;
}
