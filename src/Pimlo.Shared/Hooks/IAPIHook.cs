using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>A feature that a level session calls at fixed points of its run.</summary>
public interface IAPIHook
{
    /// <summary>Hooks of a lower order finish each call before this one starts it.</summary>
    int HookOrder { get; }

    /// <summary>Asked once, when the session gathers its hooks.</summary>
    bool IsActive();

    Task OnSessionInitialize(GamePayload payload, CancellationToken ct);

    Task OnUIBuild(GamePayload payload, CancellationToken ct);

    Task OnLevelBuild(GamePayload payload, CancellationToken ct);

    /// <summary>Play begins.</summary>
    Task OnSessionStarted(GamePayload payload, CancellationToken ct);

    Task OnSessionEnded(GameResult session, CancellationToken ct);

    /// <summary>An object has been placed on its target.</summary>
    Task OnPlaceModel(IEntity entity, CancellationToken ct);

    Task OnUsedBooster(BoosterTypes booster, CancellationToken ct);

    /// <param name="result">The exit chosen on the win screen.</param>
    Task AfterWinScreen(ExitTypes result, CancellationToken ct);

    /// <summary>The last call of a session.</summary>
    void OnSessionDispose();

    /// <param name="result">The answer to the premium offer: Continue plays the premium stage.</param>
    Task OnDefaultCompleted(ExitTypes result, CancellationToken ct);

    /// <summary>Every stage is done.</summary>
    Task OnAllCompleted(CancellationToken ct);

    /// <summary>The player has accepted or declined the scene linked to the one at an index of the stack.</summary>
    Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct);
}
