using Package.Core;

namespace Pimlo.Core;

/// <summary>Small values, such as debug switches, kept in the preferences as plain JSON.</summary>
public static class DataUtility
{
    public static bool Exist(string key) => Host.Current.Preferences.Has(key);

    public static T Get<T>(string key, T defaultValue) => JsonPreferences.Get(key, defaultValue, JsonPreferences.Plain);

    public static void Save<T>(T value, string key) => JsonPreferences.Set(key, value, JsonPreferences.Plain);
}
