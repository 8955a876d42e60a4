namespace Pimlo.Engine;

/// <summary>What the last frame cost.</summary>
public sealed class FrameStatistics
{
    public TimeSpan StepTime { get; internal set; }
    public TimeSpan DrawTime { get; internal set; }

    /// <summary>How many renderers were drawn.</summary>
    public int Draws { get; internal set; }

    /// <summary>How many runs of renderers with one material those made.</summary>
    public int Passes { get; internal set; }
}
