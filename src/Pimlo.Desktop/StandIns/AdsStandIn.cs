/*
 * Answers the advert and shop interfaces with one object bound under all three, so callers carry
 * on at once: no banner appears and every interstitial reports false.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the adverts: there are none.</summary>
public sealed class AdsStandIn : Installer, IAdsService, INoAdsService, IShopProvider
{
    public bool IsShown => false;

    public void UpdateBanner() { }

    public Task<bool> ShowInterstitial(string placement, CancellationToken ct) => Task.FromResult(false);

    public void Validate() { }

    protected override void InstallBindings() =>
        Container.BindInstance(this, typeof(IAdsService), typeof(INoAdsService), typeof(IShopProvider));
}
