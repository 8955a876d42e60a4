using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The advert breaks of a level, which also wait while a booster works.</summary>
public sealed class AdsInputHandler(
    AdsBreakServices services, IBoosterManager boosterManager, IInputBase input, IOrvConfig orvConfig)
    : AdsInputHandlerBase(services, input)
{
    protected override RemoteAdsBreakConfig Config { get; } = orvConfig.AdsBreak;

    protected override bool IsModeBusy() => boosterManager.IsActive;
}
