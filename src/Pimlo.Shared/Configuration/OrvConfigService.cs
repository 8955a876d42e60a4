using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane;

namespace Pimlo.Shared;

/// <summary>Reads the SDK's configuration once. A text that cannot be read gives way to the shipped one.</summary>
public sealed class OrvConfigService(IOrvane sdk) : IOrvConfig
{
    public bool DebugEnabled { get; } = sdk.RemoteConfig.GetNumber("debugger") != 0;
    public RemoteFtueConfig Ftue { get; } = Deserialize<RemoteFtueConfig>(sdk, "core");
    public RemoteMetaConfig Meta { get; } = Deserialize<RemoteMetaConfig>(sdk, "meta");
    public RemoteShopConfig Shop { get; } = Deserialize<RemoteShopConfig>(sdk, "shop");
    public RemoteTimerConfig Timer { get; } = Deserialize<RemoteTimerConfig>(sdk, "timer");
    public RemoteVisualConfig Visual { get; } = Deserialize<RemoteVisualConfig>(sdk, "visual");
    public RemoteAdsConfig AdsNative { get; } = RemoteAdsConfig.FromOrv(sdk.RemoteConfig.AdvertGroups);
    public RemoteHelperConfig Helper { get; } = Deserialize<RemoteHelperConfig>(sdk, "helper");
    public RemoteGameplayConfig Game { get; } = Deserialize<RemoteGameplayConfig>(sdk, "game");
    public RemoteAdsBreakConfig AdsBreak { get; } = Deserialize<RemoteAdsBreakConfig>(sdk, "adsBreak");
    public RemoteAdsBreakConfig MetaAdsBreak { get; } = Deserialize<RemoteAdsBreakConfig>(sdk, "metaAdsBreak");

    private static T Deserialize<T>(IOrvane sdk, string name) where T : class, new()
    {
        var text = Mended<T>(sdk.RemoteConfig.GetText(name), sdk.RemoteConfig.GetDefaultText(name), name);
        if (Parse<T>(text) is { } record)
            return record;

        // An empty text is how a remote key is left unset, which is no fault of the text.
        var message = $"Can't deserialize to {typeof(T).FullName}, value: {text}";
        if (text is "")
            Host.Current.Log.Warning(message);
        else
            Host.Current.Log.Error(message);
        return Parse<T>(sdk.RemoteConfig.GetDefaultText(name)) ?? new T();
    }

    /// <summary>The text with each number that its record cannot use given way to the shipped one.</summary>
    private static string? Mended<T>(string? text, string? shipped, string name)
    {
        if (text is null or "" || text == shipped)
            return text;

        try
        {
            var shippedValue = shipped is null or "" ? null : JsonNode.Parse(shipped);
            return ConfigNumbers.Mend(JsonNode.Parse(text), typeof(T), shippedValue, name)?.ToJsonString() ?? text;
        }
        catch (JsonException)
        {
            return text;
        }
    }

    private static T? Parse<T>(string? text) where T : class
    {
        try
        {
            return text is null ? null : JsonHandler.Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
