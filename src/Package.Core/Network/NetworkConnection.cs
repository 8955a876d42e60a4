using System.Net;
using Package.Logging;

namespace Package.Core;

/// <summary>Whether the internet can be reached.</summary>
public static class NetworkConnection
{
    /// <summary>How long the probe may take, in seconds of the frame loop's own time.</summary>
    private const float ProbeTimeout = 5;

    /// <summary>The address that is probed: the one set for it or, without one, the content server's catalog.</summary>
    private static Uri? ECHO_SERVER(INetworkSettings settings) => settings.Probe ?? settings.Catalog;

    /// <summary>The device's own answer, without a request.</summary>
    public static bool CheckReachable() => Host.Current.Device.IsReachable;

    /// <summary>Whether the probe address answers with status 200. Without an address it does not.</summary>
    public static async Task<bool> CheckNetworkAvailable(INetworkSettings settings)
    {
        try
        {
            return CheckReachable() && (await Head(ECHO_SERVER(settings), ProbeTimeout))?.Status == HttpStatusCode.OK;
        }
        catch (Exception exception)
        {
            Log.Network.Error(exception.Message);
            return false;
        }
    }

    /// <summary>
    /// The answer to a HEAD request; null without an address, a connection, or an answer in time. The time is the
    /// frame loop's unscaled time, which a slowed game does not stretch.
    /// </summary>
    internal static async Task<(HttpStatusCode Status, string? Date)?> Head(Uri? address, float timeout)
    {
        if (address is null)
            return null;

        var time = Host.Current.Time;
        var limit = new CancellationTokenSource();
        var answer = Background.Run(() => Send(limit.Token));
        for (var waited = 0f; !answer.IsCompleted && waited < timeout; waited += time.UnscaledDelta)
            await Wait.Frame();
        if (answer.IsCompleted)
            return await answer;

        // The request ends on its own once it sees the cancellation; the answer is not waited for.
        limit.Cancel();
        return null;

        async Task<(HttpStatusCode, string?)?> Send(CancellationToken ct)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Head, address);
                using var response = await Web.Client.SendAsync(request, ct);
                var hasDate = response.Headers.NonValidated.TryGetValues("date", out var date);
                return (response.StatusCode, hasDate ? date.ToString() : null);
            }
            catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
            {
                return null;
            }
        }
    }
}
