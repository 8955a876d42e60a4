namespace Package.ViewSystem;

/// <summary>A pick made while the popup is still showing is kept for the first wait, so that no tap is lost.</summary>
public abstract class BasePopup : AnimatedPopup, IPopupBase
{
    private Completion? _pickSource;
    private bool _pickOfShow;

    public async Task Show(CancellationToken ct)
    {
        OnShow();
        _pickSource?.TryCancel();
        (_pickSource, _pickOfShow) = (new Completion(), true);
        await PlayShow(ct);
    }

    public Task AwaitInput(CancellationToken ct)
    {
        if (!_pickOfShow)
        {
            _pickSource?.TryCancel();
            _pickSource = new Completion();
        }

        _pickOfShow = false;
        return _pickSource!.OrCancel(ct).Quietly();
    }

    public virtual async Task ShowAndAwait(CancellationToken ct)
    {
        await Show(ct);
        await AwaitInput(ct);
    }

    public virtual async Task Close(CancellationToken ct)
    {
        try
        {
            OnHide();
            await PlayHide(ct);
        }
        finally
        {
            Dispose();
        }
    }

    protected void SetResult() => _pickSource?.TryComplete();

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}

/// <summary>
/// Fires no trigger to show: its animator's first state is its appearance. A pick made while it is still showing is
/// kept for the first wait.
/// </summary>
public abstract class BasePopup<T> : AnimatedPopup, IPopupBase<T>
{
    private Completion<T>? _pickSource;
    private bool _pickOfShow;

    protected T? LastResult { get; private set; }

    public virtual async Task Show(CancellationToken ct)
    {
        OnShow();
        _pickSource?.TryCancel();
        (_pickSource, _pickOfShow) = (new Completion<T>(), true);
        await WaitUntilShown(ct);
    }

    public virtual async Task<T?> AwaitInput(CancellationToken ct)
    {
        if (!_pickOfShow)
        {
            _pickSource?.TryCancel();
            _pickSource = new Completion<T>();
        }

        _pickOfShow = false;
        try
        {
            LastResult = await _pickSource!.OrCancel(ct);
            await PreInput(LastResult, ct);
            return LastResult;
        }
        catch (OperationCanceledException)
        {
            return default;
        }
    }

    public virtual async Task Close(CancellationToken ct)
    {
        try
        {
            OnHide();
            if (await InputDelay(LastResult, ct).Quietly())
                await PlayHide(ct);
        }
        finally
        {
            Dispose();
        }
    }

    protected void SetResult(T result) => _pickSource?.TryComplete(result);

    /// <summary>Runs after a pick, before the caller receives it.</summary>
    protected virtual Task PreInput(T result, CancellationToken ct) => Task.CompletedTask;

    /// <summary>Runs when the popup starts to close, before it hides.</summary>
    protected virtual Task InputDelay(T? result, CancellationToken ct) => Task.CompletedTask;

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
