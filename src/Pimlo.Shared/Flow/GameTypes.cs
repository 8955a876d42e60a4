namespace Pimlo.Shared;

/// <summary>The kind of run that a payload asks for.</summary>
public enum GameTypes
{
    Default = 0,
    Timer = 1,

    /// <summary>A look at a finished level.</summary>
    Preview = 10,

    /// <summary>One decor scene of the free game.</summary>
    Free = 11,

    /// <summary>The free game's scene selection.</summary>
    FreeContext = 12,
}
