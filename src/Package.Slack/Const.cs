namespace Package.Slack;

/// <summary>How to reach the chat service, from the game's settings.</summary>
internal sealed class Const(IChatSettings settings)
{
    public string AccessToken => settings.ChatToken ?? "";
    public string ChanelId => settings.ChatChannel ?? "";
    public string ChanelName => settings.ChatChannelName ?? ChanelId;

    /// <summary>The setting without which nothing can be sent, if one is missing.</summary>
    public string? Missing =>
        AccessToken is "" ? "chatToken" : settings.ChatServer is null ? "chatServer" : null;

    /// <summary>The address of a method of the service's API.</summary>
    public Uri Method(string name) => new($"{settings.ChatServer!.AbsoluteUri.TrimEnd('/')}/{name}");

    /// <summary>Makes a text from outside fit for the log.</summary>
    public string HideSecrets(string text) => settings.HideSecrets(text);
}
