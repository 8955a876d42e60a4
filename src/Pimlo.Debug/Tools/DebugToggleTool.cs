namespace Pimlo.Debug;

/// <summary>A switch that hands each change to its action.</summary>
public abstract class DebugToggleTool<T> : DebugToolBase<T, bool> where T : class, IDebugAction<bool>
{
    [Authored] private DebugToggleSwitcher _toggle = null!;

    public event Action<bool>? OnToggleValueChanged;

    /// <summary>Shows a value and applies it.</summary>
    public override void Invoke(bool payload)
    {
        _toggle.Show(payload);
        DevelopmentAction.Invoke(payload);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _toggle.Toggle.Flipped += OnFlipped;
    }

    private void OnFlipped(bool isOn)
    {
        OnToggleValueChanged?.Invoke(isOn);
        Invoke(isOn);
    }
}

/// <summary>A switch that can start from a saved value, which it applies at once.</summary>
public abstract class DebugSavableToggleTool<T> : DebugToggleTool<T> where T : class, IDebugAction<bool>
{
    public override void InitializeOnStart(bool value) => Invoke(value);
}
