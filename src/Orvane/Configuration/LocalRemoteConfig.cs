/*
 * Answers a name from two tables that are read once, at construction: the overrides first, then
 * the shipped values. Texts are handed out as they stand, while typed values pass through
 * ConfigNumbers, which swaps bad numbers for shipped ones. An override that still cannot be read
 * is logged and the shipped value is used.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Entries = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;

namespace Orvane;

/// <summary>The shipped orvane.json, overridden key by key by the one in the data folder.</summary>
internal sealed class LocalRemoteConfig(Host host) : IRemoteConfig
{
    private const string FileName = ConfigNumbers.FileName;

    private readonly Entries _shipped =
        host.Assets.Locate(FileName) is { } path ? JsonSerializer.Deserialize<Entries>(File.ReadAllText(path))! : [];

    private readonly Entries _overrides = host.Data.ReadOptional<Entries>(FileName) ?? [];

    /// <summary>
    /// The list is kept after the first read, while the other typed reads are made anew, with their
    /// warnings, on every call.
    /// </summary>
    public IReadOnlyList<AdvertGroup> AdvertGroups => field ??= Read<AdvertGroup[]>("advertGroups") ?? [];

    public string? GetText(string name) => TextOf(_overrides, name) ?? GetDefaultText(name);

    public string? GetDefaultText(string name) => TextOf(_shipped, name);

    public double GetNumber(string name) => Read<double>(name);

    /// <summary>Whether a switch of the stand-in itself is set to false.</summary>
    public bool IsOff(string name) => Read<bool?>(name) == false;

    /// <summary>A list of names that configures the stand-in itself; none when it is not set.</summary>
    public IReadOnlyList<string> Names(string name) => Read<string[]>(name) ?? [];

    /// <summary>
    /// A JSON string comes without its quotes, and anything else as JSON: "a" gives a, and [1, 2]
    /// gives [1,2].
    /// </summary>
    private static string? TextOf(Entries entries, string name) => entries.TryGetValue(name, out var value)
        ? value.ValueKind == JsonValueKind.String ? value.GetString() : JsonSerializer.Serialize(value)
        : null;

    private T? Read<T>(string name)
    {
        try
        {
            if (_overrides.TryGetValue(name, out var value))
            {
                var known = _shipped.TryGetValue(name, out var entry) ? JsonNode.Parse(entry.GetRawText()) : null;
                // An override replaces the shipped value whole. The shipped one only mends bad
                // numbers; members that the override leaves out are not filled in from it.
                return ConfigNumbers.Mend(JsonNode.Parse(value.GetRawText()), typeof(T), known, name)
                    .Deserialize<T>();
            }
        }
        catch (JsonException exception)
        {
            host.Log.Error($"'{name}' in {FileName} is ignored: {exception.Message}");
        }

        // This stands outside the try, so a shipped value of the wrong type throws. A name in
        // neither table gives the type's default, such as 0 for a number.
        return _shipped.TryGetValue(name, out var shipped) ? shipped.Deserialize<T>() : default;
    }
}
