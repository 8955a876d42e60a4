namespace Pimlo.Debug;

/// <summary>Keeps an overlay on the screen while its switch is on.</summary>
public abstract class OverlayAction(Func<SceneObject> create) : IDebugAction<bool>
{
    private SceneObject? _overlay;

    public void Invoke(bool value)
    {
        if (!value)
            _overlay?.Destroy();
        _overlay = value ? _overlay ?? create() : null;
    }
}

/// <summary>Shows the frame rate.</summary>
public sealed class FpsAction(InGameDebugViewFactory viewFactory) : OverlayAction(viewFactory.CreateFpsCounter);

/// <summary>Puts a green screen behind the room.</summary>
public sealed class GreenAction(InGameDebugViewFactory viewFactory) : OverlayAction(viewFactory.CreateGreenScreen);

/// <summary>Shows the profiler's figures.</summary>
public sealed class ProfilerAction(InGameDebugViewFactory viewFactory) : OverlayAction(viewFactory.CreateProfiler);

/// <summary>The switch of the frame-rate counter.</summary>
public sealed class FpsTool : DebugSavableToggleTool<FpsAction>;

/// <summary>The switch of the green screen.</summary>
public sealed class GreenTool : DebugSavableToggleTool<GreenAction>;

/// <summary>The switch of the profiler.</summary>
public sealed class ProfilerTool : DebugToggleTool<ProfilerAction>;
