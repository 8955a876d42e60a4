using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The switch of the adverts.</summary>
public sealed class AdsTool : DebugSavableToggleTool<AdsAction>;

/// <summary>Allows or forbids adverts, and remembers which.</summary>
public sealed class AdsAction(IAdsService adsService) : IDebugAction<bool>
{
    /// <summary>The preference that holds the switch.</summary>
    public const string Key = "debug_ads_state_key";

    public void Invoke(bool value)
    {
        adsService.AdsEnabledInternal = value;
        DataUtility.Save(value, Key);
    }
}
