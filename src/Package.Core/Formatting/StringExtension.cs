/*
 * Drops fractions of a metre below 1000, so 999.9 gives 999m; 1000 gives 1km.
 */
using System.Globalization;

namespace Package.Core;

public static class StringExtension
{
    /// <summary>A distance in metres as "999m" or "1.2km".</summary>
    public static string ToAbbreviateString(this float number, bool abbreviateFromNewLine = false)
    {
        if (number < 1000)
            number = MathF.Truncate(number);

        var (value, unit) = MathF.Abs(number) >= 1000 ? (number / 1000, "km") : (number, "m");
        // The format writes zero as empty text, so 0.4, truncated to 0, needs this case.
        var digits = number == 0 ? "0" : Math.Round((double)value, 1).ToString("#.#", CultureInfo.InvariantCulture);
        return digits + (abbreviateFromNewLine ? "\n" : "") + unit;
    }
}
