/*
 * Gives level hooks a base in which they override just the calls they need. OnSessionInitialize
 * stores the session's payload and token, which the later overrides can read. The other calls
 * return completed tasks or do nothing, so they don't hold up their group.
 */
using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>A level hook that keeps its session's payload and token, and otherwise does nothing.</summary>
public class APIHookBase : IAPIHook
{
    /// <summary>
    /// Hooks that keep 0 share a group and run together, so one that relies on another's finished
    /// work needs a higher order.
    /// </summary>
    public virtual int HookOrder => 0;

    /// <summary>
    /// Null until OnSessionInitialize has run, so a constructor cannot use it.
    /// </summary>
    protected GamePayload Payload { get; private set; } = null!;

    /// <summary>The session's token, for work that the hook starts by itself.</summary>
    protected CancellationToken GlobalCt { get; private set; }

    public virtual bool IsActive() => true;

    /// <summary>
    /// Not virtual, so a derived class cannot override it and lose the stored values. Set-up work
    /// belongs in a later call such as OnUIBuild.
    /// </summary>
    public Task OnSessionInitialize(GamePayload payload, CancellationToken ct)
    {
        (Payload, GlobalCt) = (payload, ct);
        return Task.CompletedTask;
    }

    public virtual Task OnUIBuild(GamePayload payload, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnLevelBuild(GamePayload payload, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnSessionStarted(GamePayload payload, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnSessionEnded(GameResult session, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnPlaceModel(IEntity entity, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnUsedBooster(BoosterTypes booster, CancellationToken ct) => Task.CompletedTask;

    public virtual Task AfterWinScreen(ExitTypes result, CancellationToken ct) => Task.CompletedTask;

    /// <summary>
    /// Returns no task, so clean-up here has to finish synchronously.
    /// </summary>
    public virtual void OnSessionDispose() { }

    public virtual Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnAllCompleted(CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct) =>
        Task.CompletedTask;
}
