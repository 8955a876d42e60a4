namespace Pimlo.Debug;

/// <summary>How the debug tools are opened, and what they look like.</summary>
public sealed class InGameDebugConfig : Asset
{
    public KeyboardKey DebugActivationCode { get; init; } = KeyboardKey.D;
    public required InGameDebugViewConfig InGameDebugViewConfig { get; init; }
}

/// <summary>The templates of the debug tools.</summary>
public sealed class InGameDebugViewConfig : Asset
{
    [Authored] private List<Template> _pages = [];

    public required Template DebugRoot { get; init; }
    public required Template DebugOverlay { get; init; }
    public required Template FpsCounter { get; init; }
    public required Template GreenScreen { get; init; }
    public required Template Profiler { get; init; }
    public required Template Console { get; init; }
    public required Template DebugMenu { get; init; }

    /// <summary>The pages in menu order, each with a <see cref="DebugPageDefinition"/>.</summary>
    public IReadOnlyList<Template> GetAllPages => _pages;
}
