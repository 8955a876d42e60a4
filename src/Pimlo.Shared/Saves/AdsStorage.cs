namespace Pimlo.Shared;

/// <summary>The no-ads period as it is saved.</summary>
public sealed class AdsSaveData
{
    public bool HasNoAds;

    /// <summary>The end of the period, in ticks of the local clock.</summary>
    public long Expiration;
}

/// <summary>The no-ads period.</summary>
public interface IAdsStorage
{
    bool HasNoAds { get; set; }

    /// <summary>The end of the period, by the local clock.</summary>
    DateTime Expiration { get; set; }
}

/// <inheritdoc cref="IAdsStorage"/>
public sealed class AdsStorage : StorageBase<AdsSaveData>, IAdsStorage
{
    public override string Key => "ads_save";
    public override AdsSaveData Default => new() { Expiration = Host.Current.Time.Now.Ticks };

    public bool HasNoAds
    {
        get => Value.HasNoAds;
        set => Change(record => record.HasNoAds = value);
    }

    // Not every number that a file may hold is a date.
    public DateTime Expiration
    {
        get => new(Math.Clamp(Value.Expiration, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        set => Change(record => record.Expiration = value.Ticks);
    }
}
