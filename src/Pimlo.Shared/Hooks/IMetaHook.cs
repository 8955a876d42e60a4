using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A piece of the home screen. It is disposed after every visit, and must stay usable for the next.</summary>
public interface IMetaHook : IDisposable
{
    /// <summary>Hooks of a lower order finish each call before this one starts it.</summary>
    int HookOrder { get; }

    /// <summary>Asked before every call.</summary>
    bool IsActive();

    Task OnSessionStarted(MetaPayload payload, CancellationToken ct);

    Task PreBuildUI(CancellationToken ct);

    /// <summary>
    /// The interface has been built and shown, or shown again after the free game; now is the time for what goes on
    /// top.
    /// </summary>
    Task OnAdditionalUI(CancellationToken ct);

    Task OnBuildStaticUI(UIArgs args, CancellationToken ct);

    Task OnBuildCenterUI(UIArgs args, CancellationToken ct);

    Task OnBuildLeftUI(UIArgs args, CancellationToken ct);

    Task OnBuildRightUI(UIArgs args, CancellationToken ct);

    /// <summary>The home screen does not wait for this one.</summary>
    Task OnUIShown(CancellationToken ct);

    Task PreHideUI(CancellationToken ct);

    Task OnScreenSwitched(ScreenTypes screen, CancellationToken ct);

    Task OnScreenSwitching(ScreenTypes screen, CancellationToken ct);
}
