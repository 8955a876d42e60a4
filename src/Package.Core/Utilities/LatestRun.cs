namespace Package.Core;

/// <summary>The cancellation of something of which only the newest run may go on, such as a show or hide.</summary>
public sealed class LatestRun
{
    private CancellationTokenSource? _source;

    /// <summary>Cancels the run before, and answers the token of a new one that also ends with the tokens given.</summary>
    public CancellationToken Begin(params ReadOnlySpan<CancellationToken> outer)
    {
        Cancel();
        _source = outer.IsEmpty ? new CancellationTokenSource() : CancellationTokenSource.CreateLinkedTokenSource(outer);
        return _source.Token;
    }

    public void Cancel()
    {
        var source = _source;
        _source = null;
        source.CancelAndDisposeSafe();
    }
}
