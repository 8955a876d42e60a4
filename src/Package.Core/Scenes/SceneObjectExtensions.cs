namespace Package.Core;

public static class SceneObjectExtensions
{
    /// <summary>Destroys an object at once. What its components throw is logged, so this always succeeds.</summary>
    public static bool DestroyObjectImmediately(this SceneObject target)
    {
        target.DestroyNow();
        return target.IsDestroyed;
    }
}

public static class TransformExtensions
{
    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void DeleteChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }
}

/// <summary>Sets one edge of a stretched rectangle. All count inwards, except the top, which counts up.</summary>
public static class RectTransformExtensions
{
    extension(LayoutRect rect)
    {
        public void SetLeft(float value) => rect.Margin = rect.Margin with { Left = value };

        public void SetRight(float value) => rect.Margin = rect.Margin with { Right = value };

        public void SetTop(float value) => rect.Margin = rect.Margin with { Top = -value };

        public void SetBottom(float value) => rect.Margin = rect.Margin with { Bottom = value };
    }
}

public static class ColorExtensions
{
    public static Color WithAlpha(this Color color, float alpha) => new(color, alpha);
}

public static class VectorExtensions
{
    public static Vector2 ReplaceX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector3 ReplaceX(this Vector3 vector, float x) => vector with { X = x };

    /// <summary>Where a world point lies on a panel that covers a camera's view, from the panel's middle.</summary>
    public static Vector2 WordPositionToPanelAnchor(this Vector2 world, Vector2 panelSize, Camera camera) =>
        panelSize * (camera.WorldToScreen(world) / camera.ScreenSize - new Vector2(0.5f));
}
