using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the adverts: there are none.</summary>
public sealed class AdsStandIn : Installer, IAdsService, INoAdsService
{
    public void UpdateBanner() { }

    public void Validate() { }

    protected override void InstallBindings() =>
        Container.BindInstance(this, typeof(IAdsService), typeof(INoAdsService));
}
