namespace Pimlo.Testing;

/// <summary>How long the seeded and generated runs are.</summary>
public static class RunLength
{
    /// <summary>PIMLO_TEST_SCALE, a whole number, makes every run so many times as long; without it, once.</summary>
    public static int Scale =>
        int.TryParse(Environment.GetEnvironmentVariable("PIMLO_TEST_SCALE"), out var scale) ? Math.Max(scale, 1) : 1;
}
