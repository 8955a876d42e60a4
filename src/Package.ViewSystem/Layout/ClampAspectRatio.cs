namespace Package.ViewSystem;

/// <summary>Insets a stretched rectangle at both sides, so that it is never too wide for the screen's height.</summary>
public sealed class ClampAspectRatio : Component, IArrange
{
    [Authored] private float _aspectRatioLimit = 0.75f;

    public void Arrange()
    {
        var screen = Host.Display.Size;
        var inset = MathF.Max(screen.X - screen.Y * _aspectRatioLimit, 0) / 2;
        Owner.Rect.Margin = Owner.Rect.Margin with { Left = inset, Right = inset };
    }
}
