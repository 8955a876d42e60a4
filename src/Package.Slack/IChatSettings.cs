namespace Package.Slack;

/// <summary>How to reach the chat service, from the game's settings.</summary>
public interface IChatSettings
{
    /// <summary>The base address of the service's API, or null unless it is one of the web.</summary>
    Uri? ChatServer { get; }

    string? ChatToken { get; }
    string? ChatChannel { get; }
    string? ChatChannelName { get; }

    /// <summary>Makes a text from outside fit for the log.</summary>
    string HideSecrets(string text);
}
