using Orvane;
using Package.Core;
using Package.Slack;
using Pimlo.Shared;

namespace Pimlo.Composition;

/// <summary>The addresses and secrets of settings.json. All ship empty, so that no host is contacted.</summary>
public sealed class Settings : INetworkSettings, IHelpSettings, IChatSettings, IStoreSettings
{
    public const string FileName = "settings.json";

    private SecretMask? _chatToken;

    public Uri? Probe { get; init; }
    public Uri? TimeSource { get; init; }
    public Uri? ContentServer { get; init; }
    public Uri? StorePage { get; init; }
    public Uri? Policy { get; init; }
    public Uri? Support { get; init; }
    public Uri? ChatServer { get; init; }
    public string? ChatToken { get; init; }
    public string? ChatChannel { get; init; }
    public string? ChatChannelName { get; init; }

    Uri? INetworkSettings.Probe => Web(Probe);
    Uri? INetworkSettings.TimeSource => Web(TimeSource);
    Uri? IHelpSettings.Policy => Web(Policy);
    Uri? IHelpSettings.Support => Web(Support);
    Uri? IChatSettings.ChatServer => Web(ChatServer);
    Uri? IStoreSettings.StorePage => Web(StorePage);

    /// <summary>Reads the file from a data folder; without one, nothing is set.</summary>
    public static IHostSettings Read(DataFolder data) => data.ReadOptional<Settings>(FileName) ?? new Settings();

    /// <summary>The address of the content server's catalog file, if there is a server.</summary>
    public Uri? Catalog =>
        Web(ContentServer) is { } server ? new Uri($"{server.AbsoluteUri.TrimEnd('/')}/catalog.json") : null;

    /// <summary>The address if it is one of the web, and null if it is empty or anything else.</summary>
    public static Uri? Web(Uri? address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" } ? address : null;

    /// <summary>The chat token, which no log shows.</summary>
    public IEnumerable<string> Secrets => string.IsNullOrEmpty(ChatToken) ? [] : [ChatToken];

    /// <summary>Makes a text from outside fit for the log: the chat token is masked in any form it may take.</summary>
    public string HideSecrets(string text) => (_chatToken ??= MaskOf(Secrets)).Hide(text);

    private static SecretMask MaskOf(IEnumerable<string> secrets)
    {
        var mask = new SecretMask();
        foreach (var secret in secrets)
            mask.Add(secret);
        return mask;
    }
}
