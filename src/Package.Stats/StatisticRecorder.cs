/*
 * Samples a figure once on construction and then on every frame signal until disposed, keeping the
 * newest values up to Capacity.
 */
using R3;

namespace Package.Stats;

/// <summary>Keeps a figure's values of the last few frames.</summary>
public sealed class StatisticRecorder : IDisposable
{
    private readonly Queue<long> _samples = new();
    private readonly IDisposable _sampling;

    public StatisticRecorder(Func<long> read, int capacity = 1)
    {
        // Must be set before the first Record, which trims against it: with 0 the first sample
        // would be dropped at once.
        Capacity = capacity;
        Record(read());
        _sampling = Host.Current.Frames.Subscribe(_ => Record(read()));
    }

    public int Capacity { get; }
    public IReadOnlyCollection<long> Samples => _samples;
    public long LastValue { get; private set; }

    public void Dispose() => _sampling.Dispose();

    private void Record(long value)
    {
        _samples.Enqueue(LastValue = value);
        if (_samples.Count > Capacity)
            _samples.Dequeue();
    }
}
