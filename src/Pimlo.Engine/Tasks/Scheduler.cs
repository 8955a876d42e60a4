/*
 * Holds three kinds of pending work: callbacks posted through the synchronization context, waits
 * for the next frame, and watched tasks. RunPosted reports the ended tasks and then runs the
 * posted callbacks, while ResumeFrameWaits resumes waits from earlier frames. Only the posted
 * queue can be filled from several threads at once.
 */
using System.Collections.Concurrent;

namespace Pimlo.Engine;

/// <summary>Brings every continuation back to the main thread, at its place in the frame.</summary>
internal sealed class Scheduler(Host host) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly Queue<(Action Resume, long Since)> _frameWaits = new();
    private readonly List<(Task Work, Action Report)> _jobs = [];

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public void ResumeNextFrame(Action resume) => _frameWaits.Enqueue((resume, host.Time.Frame));

    /// <summary>Calls <paramref name="report"/> on the main thread in the first frame after the work ends.</summary>
    public void Watch(Task work, Action report) => _jobs.Add((work, report));

    public void RunPosted()
    {
        ReportJobs();
        // The count is taken once, so what a callback posts here waits for the next call.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
            host.Guard(static call => call.Callback(call.State), posted);
    }

    public void ResumeFrameWaits()
    {
        // Waits queue in frame order: one from frame 7 stays until frame 8 and ends the loop.
        while (_frameWaits.TryPeek(out var wait) && wait.Since < host.Time.Frame)
            host.Guard(static resume => resume(), _frameWaits.Dequeue().Resume);
    }

    private void ReportJobs()
    {
        if (_jobs.Count == 0)
            return;

        foreach (var job in _jobs.ToArray())
        {
            // WaitAny blocks until the work ends, without throwing its failure.
            if (host.Options.Deterministic)
                Task.WaitAny(job.Work);
            if (!job.Work.IsCompleted)
                continue;

            _jobs.Remove(job);
            host.Guard(static report => report(), job.Report);
        }
    }
}
