namespace Pimlo.Shared;

/// <summary>The payload and the outcome of the level or free game that is running.</summary>
public interface ISessionContext
{
    /// <summary>Raised with a debug command's id and arguments.</summary>
    event Action<string, object[]>? OnCommand;

    event Action? OnControllerInitialized;

    LevelMeta Level { get; }
    GamePayload Payload { get; }
    GameResult Result { get; }

    /// <summary>The outcome so far; play goes on while it is None.</summary>
    ResultTypes Status { get; set; }

    /// <summary>Takes the payload, and changes nothing else.</summary>
    void PreInitialize(GamePayload payload);

    /// <summary>Starts afresh, with the result that the outcome is written to.</summary>
    void Initialize(GamePayload payload, GameResult result);

    void SetCompleted();

    void SetFailed();

    void SetExit();

    /// <summary>Takes the outcome back, and counts a last chance.</summary>
    void LastChance();

    /// <summary>Takes the outcome back.</summary>
    void ResetStatus();

    void CallCommand(string id, params object[]? args);

    void CallControllerInitialized();
}
