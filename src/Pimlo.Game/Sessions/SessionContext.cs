/*
 * Holds the payload and the result of the current session, and relays commands and the
 * controller's readiness as events. Status and ExitType are stored in the result itself, so
 * setting them changes the object given to Initialize. PreInitialize makes the payload available
 * early, and Initialize supplies the result.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="ISessionContext"/>
public sealed class SessionContext : ISessionContext
{
    public event Action<string, object[]>? OnCommand;
    public event Action? OnControllerInitialized;

    public GamePayload Payload { get; private set; } = null!;
    public GameResult Result { get; private set; } = null!;
    public LevelMeta Level => Payload.Level;

    /// <summary>How many last chances the player has taken.</summary>
    public int FailCount { get; set; }

    public ResultTypes Status
    {
        get => Result.Result;
        set => Result.Result = value;
    }

    public ExitTypes ExitType
    {
        get => Result.Exit;
        set => Result.Exit = value;
    }

    /// <summary>
    /// Leaves Result as it was, so before the first Initialize only Payload and Level can be read,
    /// not Status.
    /// </summary>
    public void PreInitialize(GamePayload payload) => Payload = payload;

    public void Initialize(GamePayload payload, GameResult result)
    {
        (Payload, Result, FailCount) = (payload, result, 0);
        // Writes into Result, so it must come after the assignment above.
        ResetStatus();
    }

    public void SetCompleted() => (Status, FailCount) = (ResultTypes.Success, 0);

    /// <summary>
    /// Keeps FailCount, so that chances add up over repeated failures: fail, last chance, fail,
    /// last chance gives 2.
    /// </summary>
    public void SetFailed() => Status = ResultTypes.Failed;

    public void SetExit() => (Status, ExitType, FailCount) = (ResultTypes.Exit, ExitTypes.Exit, 0);

    /// <summary>Takes a failure back, and forgets the last chances.</summary>
    public void CancelFail() => (Status, FailCount) = (ResultTypes.None, 0);

    public void LastChance()
    {
        ResetStatus();
        FailCount++;
    }

    public void ResetStatus() => (Status, ExitType) = (ResultTypes.None, ExitTypes.None);

    /// <summary>
    /// A null argument array becomes an empty one, so handlers need no null check.
    /// </summary>
    public void CallCommand(string id, params object[]? args) => OnCommand?.Invoke(id, args ?? []);

    public void CallControllerInitialized() => OnControllerInitialized?.Invoke();
}
