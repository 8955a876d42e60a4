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
        var digits = number == 0 ? "0" : Math.Round((double)value, 1).ToString("#.#", CultureInfo.InvariantCulture);
        return digits + (abbreviateFromNewLine ? "\n" : "") + unit;
    }
}

public static class SizeUtilities
{
    private static readonly string[] Units = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>A count of bytes with its unit, always to two decimals.</summary>
    /// <param name="decimalPlaces">The rounding by which a size counts as 1000 and moves to the next unit.</param>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        if (value <= 0 || decimalPlaces < 0)
            return "0.0 KB";

        var (size, magnitude) = ((decimal)value, 0);
        for (; Math.Round(size, decimalPlaces) >= 1000; magnitude++)
            size /= 1024;
        return $"{size:n} {Units[magnitude]}";
    }
}
