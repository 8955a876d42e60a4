namespace Package.Core;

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
