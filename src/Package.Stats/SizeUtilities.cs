namespace Package.Stats;

/// <summary>Writes byte counts for people.</summary>
public static class SizeUtilities
{
    private static readonly string[] SizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <param name="decimalPlaces">How finely the number is rounded to see whether it reaches the next unit.</param>
    public static string SizeSuffix(long value, int decimalPlaces)
    {
        if (value < 1 || decimalPlaces < 0)
            return "0.0 KB";

        var magnitude = (int)long.Log2(value) / 10;
        var adjusted = (decimal)value / (1L << (magnitude * 10));
        return Math.Round(adjusted, decimalPlaces) >= 1000
            ? $"{adjusted / 1024:n} {SizeSuffixes[magnitude + 1]}"
            : $"{adjusted:n} {SizeSuffixes[magnitude]}";
    }
}
