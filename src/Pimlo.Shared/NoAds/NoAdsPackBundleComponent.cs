namespace Pimlo.Shared;

/// <summary>A bundle that shrinks away while a no-ads period runs.</summary>
public sealed class NoAdsPackBundleComponent : NoAdsBundleBase
{
    protected override async Task Present(bool isActive, bool animated)
    {
        var scale = isActive ? 0 : 1;
        if (animated)
            await DoScale(scale);
        else
            SetScale(scale);
    }
}
