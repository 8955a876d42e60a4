namespace Package.Slack;

/// <summary>How to reach the chat service, from the game's settings.</summary>
internal static class Const
{
    public static string AccessToken => Settings?.ChatToken ?? "";
    public static string ChanelId => Settings?.ChatChannel ?? "";
    public static string ChanelName => Settings?.ChatChannelName ?? ChanelId;

    /// <summary>The setting without which nothing can be sent, if one is missing.</summary>
    public static string? Missing =>
        AccessToken is "" ? "chatToken" : Settings?.ChatServer is null ? "chatServer" : null;

    private static IChatSettings? Settings => Host.Current.Settings as IChatSettings;

    /// <summary>The address of a method of the service's API.</summary>
    public static Uri Method(string name) => new($"{Settings!.ChatServer!.AbsoluteUri.TrimEnd('/')}/{name}");

    /// <summary>Makes a text from outside fit for the log.</summary>
    public static string HideSecrets(string text) => Settings?.HideSecrets(text) ?? text;
}
