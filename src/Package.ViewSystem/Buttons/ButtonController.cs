namespace Package.ViewSystem;

/// <summary>Forwards a button's clicks, or waits for its first.</summary>
public class ButtonController(IButtonView view)
{
    private readonly Completion _pickSource = new();

    public event Action? OnClick;

    /// <summary>Runs an action on every click. Call it once.</summary>
    public void Subscribe(Action action)
    {
        view.OnClick += () => OnClick?.Invoke();
        OnClick += action;
    }

    /// <summary>The first click or cancellation settles this for good.</summary>
    public Task AwaitInput(CancellationToken ct) => AwaitClick(view, _pickSource, default, ct);

    internal static async Task<T> AwaitClick<T>(IButtonView button, Completion<T> pick, T value, CancellationToken ct)
    {
        button.OnClick += Complete;
        try
        {
            return await pick.OrCancel(ct);
        }
        finally
        {
            button.OnClick -= Complete;
        }

        void Complete() => pick.TryComplete(value);
    }
}

/// <summary>Answers a value on a button's next click.</summary>
public class ButtonController<T>(IButtonView view)
{
    public Task<T> AwaitInput(T value, CancellationToken ct) =>
        ButtonController.AwaitClick(view, new Completion<T>(), value, ct);
}
