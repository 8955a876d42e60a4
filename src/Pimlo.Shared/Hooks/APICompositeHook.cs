/*
 * Lets a session treat many hooks as a single one. Added hooks go into HookGroups, which sorts
 * them by HookOrder, and each asynchronous call is forwarded through its Call method. That starts
 * the hooks of a group together and awaits them before the next group. A failure or cancellation
 * therefore keeps later groups from being called.
 */
using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>The hooks of one level session, called as one.</summary>
public interface IAPICompositeHook : IAPIHook
{
    void Add(IAPIHook hook);

    void AddRange(IEnumerable<IAPIHook> hooks);
}

/// <summary>Passes each call on to its hooks, active or not, in groups of rising order.</summary>
public sealed class APICompositeHook : IAPICompositeHook
{
    /// <summary>
    /// Orders are read when hooks are added, so a HookOrder that changes later has no effect until
    /// the next add.
    /// </summary>
    private readonly HookGroups<IAPIHook> _hooks = new(hook => hook.HookOrder);

    public APICompositeHook(params IEnumerable<IAPIHook> hooks) => AddRange(hooks);

    /// <summary>
    /// Counts when this composite is itself added to another: hooks there with an order below 100
    /// finish first.
    /// </summary>
    public int HookOrder => 100;

    public bool IsActive() => true;

    public void Add(IAPIHook hook) => _hooks.Add(hook);

    /// <summary>
    /// Regroups once for the whole batch, where repeated Add calls would regroup each time.
    /// </summary>
    public void AddRange(IEnumerable<IAPIHook> hooks) => _hooks.Add(hooks);

    public Task OnSessionInitialize(GamePayload payload, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnSessionInitialize(payload, ct));

    public Task OnUIBuild(GamePayload payload, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnUIBuild(payload, ct));

    public Task OnLevelBuild(GamePayload payload, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnLevelBuild(payload, ct));

    public Task OnSessionStarted(GamePayload payload, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnSessionStarted(payload, ct));

    public Task OnSessionEnded(GameResult session, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnSessionEnded(session, ct));

    /// <summary>
    /// With orders 0, 0 and 5, the first two handle the placed object together, and the third
    /// starts once both are done.
    /// </summary>
    public Task OnPlaceModel(IEntity entity, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnPlaceModel(entity, ct));

    public Task OnUsedBooster(BoosterTypes booster, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnUsedBooster(booster, ct));

    public Task AfterWinScreen(ExitTypes result, CancellationToken ct) =>
        _hooks.Call(hook => hook.AfterWinScreen(result, ct));

    public Task OnDefaultCompleted(ExitTypes result, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnDefaultCompleted(result, ct));

    public Task OnAllCompleted(CancellationToken ct) => _hooks.Call(hook => hook.OnAllCompleted(ct));

    public Task OnSceneContinued(GamePayload payload, int index, bool continued, CancellationToken ct) =>
        _hooks.Call(hook => hook.OnSceneContinued(payload, index, continued, ct));

    public void OnSessionDispose()
    {
        // Runs one hook at a time in rising order, with nothing awaited. An exception from one
        // hook leaves the later ones uncalled.
        foreach (var hook in _hooks.InOrder)
            hook.OnSessionDispose();
    }
}
