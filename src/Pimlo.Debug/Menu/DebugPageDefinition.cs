namespace Pimlo.Debug;

/// <summary>A page's kind, whose name is the label of its tab.</summary>
public enum DebugPageType
{
    None,
    Build,
    Level,
    Orvane,
    GiveOut,
    Generic,
    Events,
    Meta,
    Progress,
    Scene,
}

/// <summary>Says how a page appears in the debug menu.</summary>
public sealed class DebugPageDefinition : Component
{
    [Authored] public bool HidePage { get; private set; }
    [Authored] public bool IsFullPage { get; private set; }
    [Authored] public bool IsMiniPage { get; private set; }
    [Authored] public DebugPageType PageType { get; private set; }
    [Authored] public DebugPagePresenterBase Presenter { get; private set; } = null!;

    /// <summary>How much of the screen's reference height the panel takes for this page.</summary>
    public float HeightShare => IsFullPage ? 0.75f : IsMiniPage ? 0.3f : 0.45f;
}

/// <summary>Holds the tools of one page.</summary>
public class DebugPagePresenterBase : Component
{
    /// <summary>The page's position in the menu.</summary>
    public int Index { get; set; }

    /// <summary>Called whenever the page is about to be seen.</summary>
    public virtual void RefreshView() { }

    /// <summary>Called once when the menu is built, while the page is still hidden.</summary>
    public virtual void InitializeOnStart() { }

    public void ActivatePage(bool active) => Owner.Active = active;
}
