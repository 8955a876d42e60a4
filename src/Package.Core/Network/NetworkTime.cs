using System.Globalization;
using System.Net;

namespace Package.Core;

/// <summary>The game's calendar: the device's, shifted by an offset that the debug tools can set.</summary>
public static class NetworkTime
{
    private const string SAVE_KEY = "network_time_debug";
    private const string HeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    // Stored as a JSON string.
    private static TimeSpan Offset
    {
        get => Host.Current.Preferences.GetText(SAVE_KEY) is ['"', .. var text, '"']
            && TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var offset) ? offset : TimeSpan.Zero;
        set => Host.Current.Preferences.Set(SAVE_KEY, $"\"{value:c}\"");
    }

    public static DateTime GetLocal()
    {
        var (now, offset) = (Host.Current.Time.Now, Offset);
        return offset < DateTime.MaxValue - now && offset > DateTime.MinValue - now ? now + offset : now;
    }

    public static void SetLocal(DateTime time) => Offset = time - Host.Current.Time.Now;

    public static void ResetTime() => Offset = TimeSpan.Zero;

    /// <summary>The universal time of the time source, or the local time when that gives none.</summary>
    public static async Task<DateTime> GetInternetTime(INetworkSettings settings, bool isLocalTime = false)
    {
        var source = isLocalTime ? null : settings.TimeSource;
        var answer = await NetworkConnection.Head(source, float.PositiveInfinity);
        return answer is ( < HttpStatusCode.BadRequest, var date)
            && DateTime.TryParseExact(
                date, HeaderFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : GetLocal();
    }
}
