namespace Package.ViewSystem;

/// <summary>Fits its rectangle to the part of the screen that nothing covers, whenever it becomes live.</summary>
public class SafeArea : Component
{
    protected virtual Box Override(Box area) => area;

    protected override void Activated()
    {
        var (area, screen) = (Override(Host.Display.SafeArea), Host.Display.Size);
        Owner.Rect.Anchor = new Anchor(area.Min / screen, area.Max / screen);
    }
}

/// <summary>Applies only a share of the safe area's insets.</summary>
public sealed class CustomSafeArea : SafeArea
{
    [Authored] private float _powerPercent = 1;

    protected override Box Override(Box area)
    {
        var corner = area.Min * _powerPercent;
        return new Box(corner, corner + Vector2.Lerp(Host.Display.Size, area.Size, Maths.Clamp01(_powerPercent)));
    }
}
