namespace Package.Stats;

/// <summary>Writes byte counts for people.</summary>
public static class SizeUtilities
{
    /// <param name="decimalPlaces">How finely the number is rounded to see whether it reaches the next unit.</param>
    public static string SizeSuffix(long value, int decimalPlaces) =>
        Package.Core.SizeUtilities.SizeSuffix(value, decimalPlaces);
}
