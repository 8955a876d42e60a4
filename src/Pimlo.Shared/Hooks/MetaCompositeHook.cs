/*
 * Lets a caller treat many home-screen hooks as one; as the composite is itself a hook, composites
 * can nest. Hooks come in through the constructor, Add or AddRange and land in one shared
 * HookGroups, keyed by HookOrder. The task-returning members go through Call, while Dispose walks
 * the hooks directly.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The hooks of one visit to the home screen, called as one.</summary>
public interface IMetaCompositeHook : IMetaHook
{
    void Add(IMetaHook hook);

    void AddRange(IEnumerable<IMetaHook> hooks);
}

/// <summary>Passes each call on to the hooks that are active at that moment, in groups of rising order.</summary>
public sealed class MetaCompositeHook : IMetaCompositeHook
{
    private readonly HookGroups<IMetaHook> _hooks = new(hook => hook.HookOrder);

    public MetaCompositeHook(params IEnumerable<IMetaHook> hooks) => AddRange(hooks);

    public int HookOrder => 100;

    /// <summary>
    /// Activity is decided hook by hook inside Call, so the composite has no condition of its own.
    /// </summary>
    public bool IsActive() => true;

    public void Add(IMetaHook hook) => _hooks.Add(hook);

    public void AddRange(IEnumerable<IMetaHook> hooks) => _hooks.Add(hooks);

    public Task OnSessionStarted(MetaPayload payload, CancellationToken ct) =>
        Call(hook => hook.OnSessionStarted(payload, ct));

    public Task PreBuildUI(CancellationToken ct) => Call(hook => hook.PreBuildUI(ct));

    public Task OnAdditionalUI(CancellationToken ct) => Call(hook => hook.OnAdditionalUI(ct));

    public Task OnBuildStaticUI(UIArgs args, CancellationToken ct) => Call(hook => hook.OnBuildStaticUI(args, ct));

    public Task OnBuildCenterUI(UIArgs args, CancellationToken ct) => Call(hook => hook.OnBuildCenterUI(args, ct));

    public Task OnBuildLeftUI(UIArgs args, CancellationToken ct) => Call(hook => hook.OnBuildLeftUI(args, ct));

    public Task OnBuildRightUI(UIArgs args, CancellationToken ct) => Call(hook => hook.OnBuildRightUI(args, ct));

    public Task OnUIShown(CancellationToken ct) => Call(hook => hook.OnUIShown(ct));

    public Task PreHideUI(CancellationToken ct) => Call(hook => hook.PreHideUI(ct));

    public Task OnScreenSwitched(ScreenTypes screen, CancellationToken ct) =>
        Call(hook => hook.OnScreenSwitched(screen, ct));

    public Task OnScreenSwitching(ScreenTypes screen, CancellationToken ct) =>
        Call(hook => hook.OnScreenSwitching(screen, ct));

    /// <summary>
    /// Reaches inactive hooks too, because IsActive is not asked here: a hook that was active
    /// earlier may still hold something to release.
    /// </summary>
    public void Dispose()
    {
        foreach (var hook in _hooks.AsAdded)
            hook.Dispose();
    }

    /// <summary>
    /// IsActive is asked inside the delegate, not when a hook is added, so a hook can take part in
    /// one call and sit out the next. An inactive one answers with a finished task.
    /// </summary>
    private Task Call(Func<IMetaHook, Task> operation) =>
        _hooks.Call(hook => hook.IsActive() ? operation(hook) : Task.CompletedTask);
}
