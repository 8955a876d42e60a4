using Package.Core;

namespace Pimlo.Shared;

/// <summary>Records kept in the preferences in the game's JSON dialect.</summary>
public static class DataUtil
{
    /// <summary>The record under a key, or the default if there is none that can be read.</summary>
    public static T Get<T>(string key, T defaultValue) => JsonPreferences.Get(key, defaultValue, JsonSettings.Value);

    public static void Set<T>(string key, T data) => JsonPreferences.Set(key, data, JsonSettings.Value);
}
