namespace Package.Core;

/// <summary>A value kept in the preferences, which remembers the one before it.</summary>
public sealed class Storage<T>
{
    private readonly string _key;
    private T _data;

    /// <param name="data">The value to store if the key holds none.</param>
    public Storage(string key, T data)
    {
        _key = string.IsNullOrEmpty(key) ? throw new ArgumentException("empty prefs path in savable value") : key;
        _data = JsonPreferences.Get(key, data, JsonPreferences.Plain);
        PrevData = data;
        if (!Host.Current.Preferences.Has(key))
            Save();
    }

    /// <summary>Raised by every save.</summary>
    public event Action? OnChanged;

    public T Data
    {
        get => _data;
        set
        {
            (PrevData, _data) = (_data, value);
            Save();
        }
    }

    public T PrevData { get; private set; }

    public void Save()
    {
        JsonPreferences.Set(_key, _data, JsonPreferences.Plain);
        OnChanged?.Invoke();
    }
}
