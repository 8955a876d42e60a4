using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The switch of the log console.</summary>
public sealed class ConsoleTool : DebugSavableToggleTool<ConsoleAction>;

/// <summary>Makes or destroys the one log console, and remembers which.</summary>
public sealed class ConsoleAction(InGameDebugViewFactory viewFactory) : IDebugAction<bool>
{
    public void Invoke(bool value)
    {
        if (!value)
            LogConsole.Instance?.Owner.Destroy();
        else if (LogConsole.Instance is null)
            viewFactory.GetConsole().Instantiate();
        DataUtility.Save(value, DebugComponent.ConsoleKey);
    }
}

/// <summary>The action of a switch that leaves the console as it is.</summary>
public sealed class AutoConsoleAction : IDebugAction<bool>
{
    public void Invoke(bool value) { }
}
