/*
 * Writes an amount into a label in the format chosen by the authored type, for the one currency
 * the item was authored with. Setup keeps the raw number in Amount and derives the text from it,
 * going through the localization service only for the text type.
 */
using System.Globalization;
using Package.Core;
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Shows an amount of one currency.</summary>
public interface IRewardItem
{
    int Amount { get; }
    CurrencyType Currency { get; }

    void Setup(int amount);

    void SetActive(bool active);
}

/// <inheritdoc cref="IRewardItem"/>
public sealed class RewardItem : UIView, IRewardItem
{
    [Authored] private Types _type;
    [Authored] private CurrencyType _currency;

    /// <summary>The key of the text of <see cref="Types.WithText"/>.</summary>
    [Authored] private string _subText = "";

    [Authored] private Label _amount = null!;
    [Inject] private ILocalization _localization = null!;

    /// <summary>How the amount is written.</summary>
    public enum Types
    {
        None = -1,
        Value,
        Countable,

        /// <summary>As minutes, of which whole days are left out.</summary>
        Time,

        WithText,
    }

    public int Amount { get; private set; }
    public CurrencyType Currency => _currency;

    public void Setup(int amount)
    {
        Amount = amount;
        // The invariant culture keeps the digits the same whatever the device's language.
        var digits = amount.ToString(CultureInfo.InvariantCulture);
        // For an amount of 5, Value gives "5" and Countable "x5"; None falls to the last arm and
        // keeps the label's present text.
        _amount.Text = _type switch
        {
            Types.Value => digits,
            Types.Countable => $"x{digits}",
            Types.Time => HoursAndMinutes(TimeSpan.FromMinutes(amount)),
            Types.WithText => _localization.GetText(_subText, digits),
            _ => _amount.Text,
        };
    }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>
    /// Hours and Minutes are the parts left after whole days, and a zero part is dropped: 90 and
    /// 1530 minutes both give "1h30m", 120 gives "2h", and 0 or 1440 gives an empty text.
    /// </summary>
    private static string HoursAndMinutes(TimeSpan time) =>
        (time.Hours > 0 ? $"{time.Hours}h" : "") + (time.Minutes > 0 ? $"{time.Minutes}m" : "");
}
