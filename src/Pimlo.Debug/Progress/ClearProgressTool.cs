namespace Pimlo.Debug;

/// <summary>The button that wipes all progress.</summary>
public sealed class ClearProgressTool : DebugButtonTool<ResetProgressAction>;

/// <summary>Deletes every preference and quits, so that the next start is a first one.</summary>
public sealed class ResetProgressAction : IDebugAction
{
    public void Invoke()
    {
        var host = Host.Current;
        host.Preferences.DeleteAll();
        host.Preferences.Freeze();
        host.Quit();
    }
}
