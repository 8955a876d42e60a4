namespace Package.Core;

public static class VectorExtensions
{
    public static Vector2 ReplaceX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector3 ReplaceX(this Vector3 vector, float x) => vector with { X = x };

    /// <summary>Where a world point lies on a panel that covers a camera's view, from the panel's middle.</summary>
    public static Vector2 WordPositionToPanelAnchor(this Vector2 world, Vector2 panelSize, Camera camera) =>
        panelSize * (camera.WorldToScreen(world) / camera.ScreenSize - new Vector2(0.5f));
}
