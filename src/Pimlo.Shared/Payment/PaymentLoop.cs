using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Asks the player again and again, until an offer is paid for or refused.</summary>
internal static class PaymentLoop
{
    public static async Task<T> Run<T>(
        IAdsPopup<T> view, T good, T bad, Func<Task<AdsResult>> pay, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            // A cancelled popup answers the zero value, which may well be the one that costs.
            var answer = await view.AwaitInput(ct);
            if (ct.IsCancellationRequested || !EqualityComparer<T>.Default.Equals(answer, good))
                return bad;

            var result = await pay();
            if (result is AdsResult.Done or AdsResult.Reject)
                return result == AdsResult.Done ? good : bad;
        }

        return bad;
    }

    /// <summary>Tells the popup that an advert is on its way, and shows it.</summary>
    public static Task<AdsResult> ShowFor<T>(
        this IRewardedProvider provider, IAdsPopup<T> view, string place, CancellationToken ct)
    {
        view.OnRewardRequested(place);
        return provider.Show(place, ct);
    }
}
