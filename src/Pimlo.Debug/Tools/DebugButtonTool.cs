namespace Pimlo.Debug;

/// <summary>A button that invokes its action, and shows only while the action is visible.</summary>
public abstract class DebugButtonTool<T> : DebugToolBase<T> where T : class, IDebugAction
{
    [Authored] private Button _actionButton = null!;

    public override void Invoke() => DebugAction.Invoke();

    public override void RefreshView() => Owner.Active = DebugAction.IsVisible;

    protected override void OnAwake()
    {
        _actionButton.Clicked += Invoke;
        base.OnAwake();
    }
}
