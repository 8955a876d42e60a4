namespace Package.Core;

/// <summary>The cancellation of something of which only the newest run may go on, such as a show or hide.</summary>
public sealed class LatestRun
{
    private CancellationTokenSource? _source;

    /// <summary>Cancels the run before, and answers the token of a new one that ends with those given.</summary>
    public CancellationToken Begin(params ReadOnlySpan<CancellationToken> outer)
    {
        var older = _source;
        _source = outer.IsEmpty ? new() : CancellationTokenSource.CreateLinkedTokenSource(outer);
        var token = _source.Token;

        // Last, because the older run may resume inline and begin yet another.
        older.CancelAndDisposeSafe();
        return token;
    }

    public void Cancel()
    {
        var source = _source;
        _source = null;
        source.CancelAndDisposeSafe();
    }
}
