namespace Package.ViewSystem;

/// <summary>Moves between the sliding screens, of which one is current.</summary>
public interface IUIScreenSwitch : IDisposable
{
    bool CanSwitch { get; }

    /// <summary>The current screen; during a slide, the one that is coming.</summary>
    ScreenTypes Currant { get; }

    void Initialize();

    /// <summary>Switches without animation.</summary>
    void SetScreen(ScreenTypes screen);

    Task Switch(ScreenTypes screenType, CancellationToken ct);

    Task ForceSwitch(ScreenTypes screenType, CancellationToken ct);
}

public abstract class UIScreenSwitchBase : Component, IUIScreenSwitch
{
    public bool CanSwitch { get; protected set; }
    public ScreenTypes Currant { get; protected set; } = ScreenTypes.Center;

    public virtual void Initialize() { }

    public abstract void SetScreen(ScreenTypes screen);

    public abstract Task Switch(ScreenTypes screenType, CancellationToken ct);

    public Task ForceSwitch(ScreenTypes screenType, CancellationToken ct) => Switch(screenType, ct);

    public virtual void Dispose() { }
}

/// <summary>The switch of a session whose screens never slide.</summary>
public sealed class UIEmptySwitch : UIScreenSwitchBase
{
    public override void SetScreen(ScreenTypes screen) { }

    public override Task Switch(ScreenTypes screenType, CancellationToken ct) => Task.CompletedTask;
}
