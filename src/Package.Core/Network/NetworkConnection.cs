using System.Net;
using Package.Logging;

namespace Package.Core;

/// <summary>Whether the internet can be reached.</summary>
public static class NetworkConnection
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The address that is probed: the one set for it or, without one, the content server's catalog.</summary>
    private static Uri? ECHO_SERVER => Settings.Web(Host.Current.Settings.Probe) ?? Host.Current.Settings.Catalog;

    /// <summary>The device's own answer, without a request.</summary>
    public static bool CheckReachable() => Host.Current.Device.IsReachable;

    /// <summary>Whether the probe address answers with status 200. Without an address it does not.</summary>
    public static async Task<bool> CheckNetworkAvailable()
    {
        try
        {
            return CheckReachable() && (await Head(ECHO_SERVER, ProbeTimeout))?.Status == HttpStatusCode.OK;
        }
        catch (Exception exception)
        {
            Log.Network.Error(exception.Message);
            return false;
        }
    }

    /// <summary>The answer to a HEAD request; null without an address, a connection, or an answer in time.</summary>
    internal static async Task<(HttpStatusCode Status, string? Date)?> Head(Uri? address, TimeSpan timeout)
    {
        return address is null ? null : await Background.Run(Send);

        async Task<(HttpStatusCode, string?)?> Send()
        {
            try
            {
                using var limit = new CancellationTokenSource(timeout);
                using var request = new HttpRequestMessage(HttpMethod.Head, address);
                using var response = await Web.Client.SendAsync(request, limit.Token);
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
