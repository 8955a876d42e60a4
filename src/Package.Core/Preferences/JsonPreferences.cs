using System.Text.Json;

namespace Package.Core;

/// <summary>Values that the preferences hold as JSON text.</summary>
public static class JsonPreferences
{
    /// <summary>Ends the key under which a text that could not be read is kept.</summary>
    public const string BrokenSuffix = "_broken";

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
            return JsonSerializer.Deserialize<T>(text, format) ?? defaultValue;
        }
        catch (JsonException exception)
        {
            var aside = SetAside(key, text);
            preferences.Delete(key);
            Host.Current.Log.Error($"'{key}' cannot be read; kept as '{aside}': {exception.Message}");
            return defaultValue;
        }
    }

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
