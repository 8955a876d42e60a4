using Package.Core;
using Package.Currency;

namespace Pimlo.Shared;

/// <summary>Binds the currency service and one holder for each currency.</summary>
public static class CurrencyInstaller
{
    public static void Install(DiContainer container)
    {
        container.InstallService<CurrencyService>();
        container.InstallService<NoAdsCurrencyHolder>();
        container.InstallService<TicketsCurrencyHolder>();
        container.InstallService<EntitiesCurrencyHolder>();
    }
}
