namespace Pimlo.Shared;

/// <summary>Photographs one piece of the interface, alone and on a transparent background.</summary>
public sealed class UICapture : Component
{
    private const int CaptureLayer = 31;

    /// <summary>A picture of the element, one pixel for each screen unit that it covers.</summary>
    public Texture CaptureUI(LayoutRect uiElement)
    {
        var scale = ScaleOnScreen(uiElement.Owner);
        var size = Vector2.Round(uiElement.Box.Size * scale);
        var (width, height) = ((int)size.X, (int)size.Y);

        using var target = new RenderTarget(width, height);
        var camera = new SceneObject("CaptureCamera")
            .Add(new Camera { Size = height * 0.5f, Layers = 1 << CaptureLayer, Target = target, Enabled = false });
        var container = new SceneObject("CaptureContainer") { Layer = CaptureLayer };
        try
        {
            container.Add(new Canvas { InWorld = true });
            PlaceCopy(uiElement, container, scale);
            Layout.Refresh();
            camera.Render();
            return target.ReadBack(width, height);
        }
        finally
        {
            container.DestroyNow();
            camera.Owner.DestroyNow();
        }
    }

    // A canvas is scaled to its camera's view, which says nothing of how large its elements look.
    private static Vector2 ScaleOnScreen(SceneObject node) =>
        node.Parent is { } parent && parent.FindAbove<Canvas>() is not null
            ? node.Scale * ScaleOnScreen(parent)
            : Vector2.One;

    private static void PlaceCopy(LayoutRect element, SceneObject container, Vector2 scale) =>
        new CopyTemplate(element.Owner).Instantiate(container, copy =>
        {
            var rect = copy.Rect;
            (rect.Anchor, rect.Pivot, rect.At) = (Anchor.Center, new Vector2(0.5f), Vector2.Zero);
            (rect.Size, copy.Scale) = (element.Box.Size, scale);
        });
}
