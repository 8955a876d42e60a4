using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>The timed period without the banner and interstitials.</summary>
public interface INoAdsService
{
    /// <summary>Raised with <see cref="Active"/> when a period ends, and by <see cref="Notify"/>.</summary>
    event Action<bool>? OnChanged;

    /// <summary>Raised every second of a period with the time left.</summary>
    event Action<TimeSpan>? OnTick;

    TimeSpan Remaining { get; }
    bool Active { get; }

    /// <summary>Starts a period without announcing it. One that runs is never extended.</summary>
    void Activate(int days);

    /// <summary>Switches adverts off for as long as the saved period lasts, and on after it.</summary>
    void Validate();

    void Notify();
}

/// <inheritdoc cref="INoAdsService"/>
public sealed class NoAdsService(IAdsStorage storage, IAdsService adsService) : INoAdsService
{
    public event Action<bool>? OnChanged;
    public event Action<TimeSpan>? OnTick;

    public TimeSpan Remaining => Active ? storage.Expiration - NetworkTime.GetLocal() : TimeSpan.Zero;

    public bool Active
    {
        get => storage.HasNoAds;
        private set
        {
            storage.HasNoAds = value;
            adsService.AdsEnabledExternal = !value;
            OnChanged?.Invoke(value);
        }
    }

    public void Activate(int days)
    {
        if (Active)
        {
            Log.Game.Error("Can't use No Ads Twice");
            return;
        }

        // The days come from the remote configuration, and may lie beyond the calendar.
        var now = NetworkTime.GetLocal();
        storage.HasNoAds = true;
        storage.Expiration = now.AddDays(Math.Clamp(days, 0, (DateTime.MaxValue - now).Days));
        Validate();
    }

    public void Validate()
    {
        adsService.AdsEnabledExternal = !Active;
        if (Active)
            CountDown().Forget();
    }

    public void Notify() => Active = storage.HasNoAds;

    private async Task CountDown()
    {
        while (Remaining > TimeSpan.Zero)
        {
            await Wait.Seconds(1);
            OnTick?.Invoke(Remaining);
        }

        Active = false;
    }
}
