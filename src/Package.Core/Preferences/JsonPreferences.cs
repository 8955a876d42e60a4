using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Package.Core;

/// <summary>Values that the preferences hold as JSON text.</summary>
public static class JsonPreferences
{
    /// <summary>Ends the key under which a text that could not be read is kept.</summary>
    public const string BrokenSuffix = "_broken";

    private static readonly ConditionalWeakTable<JsonSerializerOptions, JsonSerializerOptions> StrictFormats = [];

    /// <summary>JSON with public fields, and nothing else changed.</summary>
    public static JsonSerializerOptions Plain { get; } = new() { IncludeFields = true };

    /// <summary>Reads a value. A text that does not parse is logged and set aside, and counts as absent.</summary>
    public static T Get<T>(string key, T defaultValue, JsonSerializerOptions format)
    {
        var preferences = Host.Current.Preferences;
        if (preferences.GetText(key) is not { Length: > 0 } text)
            return defaultValue;

        try
        {
            return JsonSerializer.Deserialize<T>(text, Strict(format)) ?? defaultValue;
        }
        catch (JsonException)
        {
            // Read again as it comes, to tell a name given twice, which loses only what the last one hides, from worse.
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(text, format) ?? defaultValue;
            var aside = SetAside(key, text);
            Set(key, value, format);
            Host.Current.Log.Error($"'{key}' gives one name twice in an object, and only the last is read; "
                + $"the whole text is kept as '{aside}'");
            return value;
        }
        catch (JsonException exception)
        {
            var aside = SetAside(key, text);
            preferences.Delete(key);
            Host.Current.Log.Error($"'{key}' cannot be read; kept as '{aside}': {exception.Message}");
            return defaultValue;
        }
    }

    /// <summary>A format that refuses an object which gives one name twice, where the format lets the last win.</summary>
    private static JsonSerializerOptions Strict(JsonSerializerOptions format) =>
        StrictFormats.GetValue(format, static format => new(format) { AllowDuplicateProperties = false });

    public static void Set<T>(string key, T value, JsonSerializerOptions format) =>
        Host.Current.Preferences.Set(key, JsonSerializer.Serialize(value, format));

    /// <summary>
    /// Keeps a text beside the record under a key, as the first of "key_broken", "key_broken_2" and so on that is free,
    /// so that no kept text takes another's place. A text kept already is not kept twice.
    /// </summary>
    /// <returns>The key under which the text is kept.</returns>
    public static string SetAside(string key, string text)
    {
        var preferences = Host.Current.Preferences;
        for (var copy = 1; ; copy++)
        {
            var aside = copy == 1 ? key + BrokenSuffix : $"{key}{BrokenSuffix}_{copy}";
            if (!preferences.Has(aside))
            {
                preferences.Set(aside, text);
                return aside;
            }

            if (preferences.GetText(aside) == text)
                return aside;
        }
    }
}
