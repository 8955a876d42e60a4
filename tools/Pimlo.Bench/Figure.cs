using System.Diagnostics;

namespace Pimlo.Bench;

/// <summary>One measurement, which must not exceed its target.</summary>
internal sealed record Figure(string Name, double Value, double Target);

internal static class Measure
{
    public static double Median(IEnumerable<double> values) =>
        values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;

    /// <summary>The value that a share of the values does not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, double share) =>
        values.Order().ToList() is var sorted ? sorted[Math.Max((int)Math.Ceiling(share * sorted.Count) - 1, 0)] : 0;

    public static double Milliseconds(Action act)
    {
        var start = Stopwatch.GetTimestamp();
        act();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Bytes(Action act)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    /// <summary>The medians of two things measured in turn, so that the machine's moods touch both alike.</summary>
    public static (double First, double Second) InTurn(int rounds, Func<double> first, Func<double> second)
    {
        var warmed = Enumerable.Range(0, rounds * 2).Select(_ => (First: first(), Second: second())).ToList()[rounds..];
        return (Median(warmed.Select(round => round.First)), Median(warmed.Select(round => round.Second)));
    }

    /// <summary>The processor time for each second of frames run at a frame rate, sleeping between them.</summary>
    public static double ProcessorShare(Action frame, int frameRate, double seconds)
    {
        using var process = Process.GetCurrentProcess();
        var (start, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        for (var i = 1; i <= seconds * frameRate; i++)
        {
            frame();
            if (TimeSpan.FromSeconds((double)i / frameRate) - watch.Elapsed is { Ticks: > 0 } left)
                Thread.Sleep(left);
        }

        process.Refresh();
        return (process.TotalProcessorTime - start).TotalSeconds / watch.Elapsed.TotalSeconds;
    }
}
