/*
 * Builds a text of frame costs and memory figures and writes it to a label every few frames.
 * Activated creates the recorders, which sample on their own, and the loop begun in Started reads
 * them, so the recorders have to exist first. Both halves of the text go into one shared builder,
 * which is emptied after each refresh. Deactivated stops the sampling.
 */
using System.Diagnostics;
using System.Text;

namespace Package.Stats;

/// <summary>Shows what a frame costs and how much memory is in use. Skia does not tell its vertex counts.</summary>
public sealed class ProfilerStats : Component
{
    private const int RefreshFrames = 10;
    /// <summary>
    /// Longer than the refresh interval, so two successive averages share five samples and the
    /// shown time changes smoothly.
    /// </summary>
    private const int AveragedFrames = 15;

    private readonly StringBuilder _sb = new(1000);
    [Authored] private Label _profilerText = null!;
    private StatisticRecorder _mainThreadTimeRecorder = null!;
    private StatisticRecorder _setPassCallsRecorder = null!;
    private StatisticRecorder _drawCallsRecorder = null!;

    /// <summary>The recorder's sum over its capacity, so it starts low.</summary>
    public static double GetRecorderFrameAverage(StatisticRecorder recorder) =>
        recorder.Capacity == 0 ? 0 : (double)recorder.Samples.Sum() / recorder.Capacity;

    public static string GetName(string text) => $"<color=orange>{text}:</color>";

    protected override void Activated()
    {
        var frame = Host.Statistics;
        // Recorders keep whole numbers, so the time is stored in nanoseconds to keep its
        // precision.
        _mainThreadTimeRecorder = new(() => (long)(frame.StepTime + frame.DrawTime).TotalNanoseconds, AveragedFrames);
        _setPassCallsRecorder = new(() => frame.Passes);
        _drawCallsRecorder = new(() => frame.Draws);
    }

    protected override void Started() => RunStats().Forget();

    protected override void Deactivated()
    {
        _mainThreadTimeRecorder.Dispose();
        _setPassCallsRecorder.Dispose();
        _drawCallsRecorder.Dispose();
    }

    private async Task RunStats()
    {
        while (IsLive)
        {
            AppendFrame();
            AppendMemory();
            _profilerText.Text = _sb.ToString().TrimEnd();
            _sb.Clear();
            // Waiting on Lifetime as well as testing IsLive lets the loop end during a wait.
            await Wait.Frames(RefreshFrames, Lifetime);
        }
    }

    private void AppendFrame()
    {
        _sb.Append("<color=red>PROFILER RECORDER:</color>\n");
        // The factor turns nanoseconds into milliseconds: 15 samples that sum to 120,000,000
        // average 8,000,000 and show as 8.0 ms.
        Append("CPU", $"{GetRecorderFrameAverage(_mainThreadTimeRecorder) * 1e-6:F1} ms");
        Append("SET PASS", $"{_setPassCallsRecorder.LastValue}");
        Append("DRAW CALLS", $"{_drawCallsRecorder.LastValue}");
    }

    // Asking the system is slow, so memory is read when it is shown and not recorded every frame.
    private void AppendMemory()
    {
        using var process = Process.GetCurrentProcess();
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        AppendSize("TOTAL RESERVED MEMORY", process.PrivateMemorySize64);
        // The committed size dates from the last collection and is zero before the first, so the
        // larger of the two keeps this row from falling below the managed size.
        AppendSize("GC RESERVED MEMORY", Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, managed));
        AppendSize("SYSTEM USED MEMORY", process.WorkingSet64);
        _sb.Append("<color=red>\nPROFILER:</color>\n");
        // This row and the next repeat the process figures shown above under other names.
        AppendSize("ALLOCATED RAM", process.WorkingSet64);
        AppendSize("RESERVED RAM", process.PrivateMemorySize64);
        AppendSize("MANAGED RAM", managed);
    }

    private void AppendSize(string name, long bytes) => Append(name, SizeUtilities.SizeSuffix(bytes, 1));

    private void Append(string name, string value) => _sb.Append($"{GetName(name)} {value}\n");
}
