/*
 * Gives home-screen hooks a default for each step, so that a subclass overrides only those it
 * needs. The one step with an effect is OnSessionStarted, which stores the payload that later
 * steps read through Payload.
 */
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A home-screen hook that keeps the visit's payload, and otherwise does nothing.</summary>
public abstract class MetaHookBase : IMetaHook
{
    public virtual int HookOrder => 100;

    /// <summary>
    /// Null until OnSessionStarted has run, despite its type. MetaCompositeHook asks IsActive
    /// before that call, so an override of IsActive can't count on it.
    /// </summary>
    protected MetaPayload Payload { get; private set; } = null!;

    public virtual bool IsActive() => true;

    /// <summary>
    /// An override must call this base method, because the setter of Payload is private and nothing
    /// else fills it.
    /// </summary>
    public virtual Task OnSessionStarted(MetaPayload payload, CancellationToken ct)
    {
        Payload = payload;
        return Task.CompletedTask;
    }

    public virtual Task PreBuildUI(CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnAdditionalUI(CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnBuildStaticUI(UIArgs args, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnBuildCenterUI(UIArgs args, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnBuildLeftUI(UIArgs args, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnBuildRightUI(UIArgs args, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnUIShown(CancellationToken ct) => Task.CompletedTask;

    public virtual Task PreHideUI(CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnScreenSwitched(ScreenTypes screen, CancellationToken ct) => Task.CompletedTask;

    public virtual Task OnScreenSwitching(ScreenTypes screen, CancellationToken ct) => Task.CompletedTask;

    public virtual void Dispose() { }
}
