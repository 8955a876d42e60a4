namespace Orvane;

/// <summary>Asks the player for stars.</summary>
public interface IRating
{
    /// <summary>The popup was shown, or a rating taken, in this run or an earlier one.</summary>
    bool WasShown { get; }

    void ShowPopup();

    /// <summary>Takes a rating that the game asked for itself.</summary>
    void Rate(int stars);
}

/// <summary>Keeps the rating in the preferences: 0 for a popup that was left unanswered.</summary>
internal sealed class LocalRating(Host host) : IRating
{
    private const string Key = "orvane_rating";

    private RatePopup? _popup;

    public bool WasShown => host.Preferences.Has(Key);

    public void ShowPopup()
    {
        if (_popup is { IsDestroyed: false })
            return;

        if (!WasShown)
            Rate(0);
        _popup = Overlay.Open<RatePopup>("orvane/rate-popup");
        _popup.Rated += Rate;
    }

    public void Rate(int stars) => host.Preferences.Set(Key, stars);
}
