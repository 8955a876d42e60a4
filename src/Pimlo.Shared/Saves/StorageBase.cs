using Package.Logging;

namespace Pimlo.Shared;

/// <summary>The keeper of one saved record.</summary>
public interface IStorage<T>
{
    /// <summary>The live record, loaded on first use.</summary>
    T Value { get; }

    /// <summary>Writes the whole record.</summary>
    IStorage<T> Save();

    /// <summary>Reads the record again, in place of the one in memory.</summary>
    IStorage<T> Load();
}

/// <summary>A storage, whatever its record.</summary>
public interface IStorageBase
{
    /// <summary>The class of the record.</summary>
    Type Type { get; }

    /// <summary>The record's key in the preferences.</summary>
    string Key { get; }

    /// <summary>Replaces the record and saves it; anything but such a record is logged and refused.</summary>
    void SetData(object? data);

    object GetData();

    /// <summary>Goes back to a fresh record, and saves it.</summary>
    void Reset();

    void Notify();
}

/// <summary>Keeps a record as JSON under one key of the preferences.</summary>
public abstract class StorageBase<T> : IStorage<T>, IStorageBase where T : class, new()
{
    private T? _value;

    public T Value
    {
        get => _value ??= DataUtil.Get(Key, Default);
        set
        {
            _value = value;
            Save();
        }
    }

    public Type Type => typeof(T);
    public abstract string Key { get; }

    /// <summary>How often the record has been written or read again in this run, for those who follow it.</summary>
    public int Changes { get; private set; }

    /// <summary>A new record for a player who has saved nothing.</summary>
    public virtual T Default => new();

    public IStorage<T> Save()
    {
        Changes++;
        DataUtil.Set(Key, Value);
        return this;
    }

    public IStorage<T> Load()
    {
        _value = DataUtil.Get(Key, Default);
        Changes++;
        return this;
    }

    public void SetData(object? data)
    {
        if (data is T record)
            Value = record;
        else
            Log.Game.Error($"Can't set Data to Storage: {Key}");
    }

    public object GetData() => Value;

    public void Reset()
    {
        Value = Default;
        Notify();
    }

    public virtual void Notify() { }

    /// <summary>Changes the record and saves it.</summary>
    protected void Change(Action<T> change)
    {
        change(Value);
        Save();
    }

    /// <summary>The entry under a key, which is added if it is missing.</summary>
    protected static TEntry EntryOf<TKey, TEntry>(Dictionary<TKey, TEntry> entries, TKey key)
        where TKey : notnull
        where TEntry : new() => entries.TryGetValue(key, out var entry) ? entry : entries[key] = new TEntry();
}
