using Units = Pimlo.Shared.GameConst.Localization.Time;

namespace Pimlo.Shared;

/// <summary>Durations as the screens show them.</summary>
public static class TimeExtensions
{
    private static readonly string[] UnitLetters = ["d", "h", "m", "s"];
    private static readonly string[] UnitKeys = [Units.D, Units.H, Units.M, Units.S];

    extension(TimeSpan duration)
    {
        /// <summary>The largest unit that it holds and the next, as in "1m 30s".</summary>
        public string ToTimeWithText() => LargestUnits(duration, unit => UnitLetters[unit]);

        /// <summary>The largest unit that it holds and the next, in the player's language.</summary>
        public string ToTimeWithText(ILocalization localization) =>
            LargestUnits(duration, unit => localization.GetText(UnitKeys[unit]));

        /// <summary>All four units, as in "0d 0h 1m 1s".</summary>
        public string ToFullTimeWithText() =>
            $"{duration.Days}d {duration.Hours}h {duration.Minutes}m {duration.Seconds}s";

        /// <summary>Minutes and seconds, as in "02:03".</summary>
        public string ToLevelTime() => duration.ToString(@"mm\:ss");
    }

    private static string LargestUnits(TimeSpan duration, Func<int, string> name)
    {
        int[] amounts = [duration.Days, duration.Hours, duration.Minutes, duration.Seconds];
        return Array.FindIndex(amounts[..^1], amount => amount > 0) is >= 0 and var unit
            ? $"{Text(unit)} {Text(unit + 1)}"
            : Text(amounts.Length - 1);

        string Text(int index) => $"{amounts[index]}{name(index)}";
    }
}
