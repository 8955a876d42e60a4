namespace Package.ViewSystem;

/// <summary>The layers of a screen. The first two have a handler for each view type, the others one for all.</summary>
public enum ViewRootType
{
    WorldRoot,
    GameRoot,
    SafeArea,
    Popups,
    BackUI,
    Resources,
}

/// <summary>The screen that never moves, and the five that slide.</summary>
public enum ScreenTypes
{
    Static,
    Center,
    Left1,
    Right1,
    Left2,
    Right2,
}

public enum ShowTypes
{
    /// <summary>The global animation, after the handler's own delay.</summary>
    Global,

    Local,
    Immediately,
}

/// <summary>On which screen a view is registered, and how its handler starts.</summary>
public record struct UIArgs
{
    public static UIArgs Default => default;

    public ScreenTypes Screen { get; set; }

    /// <summary>The layer whose handler is asked for. A new view's layer comes from the catalogue.</summary>
    public ViewRootType Root { get; set; }

    public bool ShowHandler { get; set; }
    public bool HideHandler { get; set; }
    public object[]? Extra { get; set; }

    public static UIArgs AtRoot(ViewRootType root) => new() { Root = root };

    public static UIArgs AtScreen(ScreenTypes screen) => new() { Screen = screen };

    public static UIArgs WithExtra(params object[] extra) => new() { Extra = extra };

    public readonly UIArgs Hidden() => this with { HideHandler = true };
}
