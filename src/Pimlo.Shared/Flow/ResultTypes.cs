namespace Pimlo.Shared;

/// <summary>How a run ended.</summary>
public enum ResultTypes
{
    None,
    Success,
    Failed,
    Exit,
    Cancelled,
}

/// <summary>Where the player wants to go next.</summary>
public enum ExitTypes
{
    None,
    Continue,
    Retry,
    Exit,
    Cancelled,
}
