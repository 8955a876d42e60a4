namespace Pimlo.Engine;

/// <summary>A component that sizes or places rectangles in each layout pass, after those below it have.</summary>
public interface IArrange
{
    void Arrange();
}

/// <summary>The layout pass, which runs once a frame and whenever someone needs its results earlier.</summary>
public static class Layout
{
    public static void Refresh() => Refresh(Host.Current);

    /// <summary>Arranges one subtree now.</summary>
    public static void Refresh(SceneObject root)
    {
        for (var i = 0; i < root.Children.Count; i++)
        {
            if (root.Children[i].Active)
                Refresh(root.Children[i]);
        }

        for (var i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is IArrange layout and Component { Enabled: true })
                root.Host.Guard(static each => each.Arrange(), layout);
        }
    }

    internal static void Refresh(Host host)
    {
        foreach (var canvas in host.World.Live<Canvas>())
        {
            if (!canvas.IsOutermost)
                continue;

            canvas.CoverView();
            Refresh(canvas.Owner);
        }
    }
}
