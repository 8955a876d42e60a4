namespace Package.Slack;

/// <summary>How to reach the chat service, from settings.json.</summary>
internal static class Const
{
    public static string AccessToken => Settings.ChatToken ?? "";
    public static string ChanelId => Settings.ChatChannel ?? "";
    public static string ChanelName => Settings.ChatChannelName ?? ChanelId;

    /// <summary>The setting without which nothing can be sent, if one is missing.</summary>
    public static string? Missing =>
        AccessToken is "" ? "chatToken" : Settings.Web(Settings.ChatServer) is null ? "chatServer" : null;

    private static Settings Settings => Host.Current.Settings;

    /// <summary>The address of a method of the service's API.</summary>
    public static Uri Method(string name) => new($"{Settings.ChatServer!.AbsoluteUri.TrimEnd('/')}/{name}");
}
