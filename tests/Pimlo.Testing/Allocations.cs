namespace Pimlo.Testing;

/// <summary>Counts what code allocates on this thread.</summary>
public static class Allocations
{
    private const int Rounds = 20;

    /// <summary>The bytes of the cheapest of several runs, which leaves out whatever is only paid once.</summary>
    public static long Of(Action action) => Enumerable.Range(0, Rounds).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
