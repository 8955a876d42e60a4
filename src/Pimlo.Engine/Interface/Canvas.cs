namespace Pimlo.Engine;

/// <summary>
/// The root of an interface, drawn in the order of its tree. The outermost canvas covers its camera's view with
/// the screen's units. One inside another lifts its subtree to its own place in the drawing and hit order.
/// </summary>
public sealed class Canvas : Sorted
{
    /// <summary>The sorting layer of a canvas unless it says otherwise: above the world's.</summary>
    public const int InterfaceLayer = 10;

    public Canvas() => SortingLayer = InterfaceLayer;

    /// <summary>The camera to cover; the main camera while this one is unset or not live.</summary>
    [Authored] public Camera? Camera { get; set; }

    /// <summary>The canvas stays where its object is, like anything else in the world.</summary>
    [Authored] public bool InWorld { get; set; }

    internal Camera Viewer => Camera is { IsLive: true } ? Camera : Host.Display.MainCamera;

    internal bool IsOutermost => Owner.Parent?.FindAbove<Canvas>() is null;

    internal void CoverView()
    {
        if (InWorld)
            return;

        var camera = Viewer;
        (Owner.OwnRect ?? Owner.Add<LayoutRect>()).Size = camera.ScreenSize;
        Owner.WorldScale = new Vector2(camera.Size * 2 / camera.ScreenSize.Y);
        Owner.Point = camera.Owner.Point;
    }

    protected override void Activated()
    {
        if (IsOutermost)
            CoverView();
    }
}

/// <summary>Fades a subtree, and gates its buttons and its hits.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls below still catch the pointer but do not answer it.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    [Authored] public bool TakesHits { get; set; } = true;

    /// <summary>Whether every group on and above an object is interactable.</summary>
    public static bool Allows(SceneObject? node) =>
        node is null || (node.Find<CanvasGroup>() is not { Enabled: true, Interactable: false } && Allows(node.Parent));
}

/// <summary>Cuts the drawing and the hits of an object's children to its area.</summary>
public sealed class Clip : Component;
