namespace Package.ViewSystem;

/// <summary>The screens of a session's template.</summary>
public interface IUIScreenHandler
{
    IReadOnlyList<IUIScreen> Screens { get; }

    IUIScreen? Get(ScreenTypes screen);
}

public sealed class UIScreenHandler : Component, IUIScreenHandler
{
    [Authored] private UIScreenBase[] _screens = [];

    public IReadOnlyList<IUIScreen> Screens => _screens;

    public IUIScreen? Get(ScreenTypes screen) => Array.Find(_screens, each => each.ScreenType == screen);
}

/// <summary>A canvas that stands in a session's world.</summary>
public interface IUIWorldCanvas
{
    Canvas Canvas { get; }
}

public sealed class UIWorldCanvas : Component, IUIWorldCanvas
{
    [Authored] public Canvas Canvas { get; private set; } = null!;
}
