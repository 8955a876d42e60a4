/*
 * Registers the advert, ticket, purchase and shop services, then passes the same container to
 * CurrencyInstaller, so that the currencies are bound along with them.
 */
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Binds the adverts, the currencies and the shop.</summary>
public sealed class AdsInstaller : Installer
{
    protected override void InstallBindings()
    {
        Container.InstallService<AdsService>();
        Container.InstallService<RewardedAdsProvider>();
        Container.InstallService<NoAdsService>();
        Container.InstallService<TicketService>();
        Container.InstallService<PurchaseService>();
        Container.InstallService<ShopProvider>();
        CurrencyInstaller.Install(Container);
    }
}
