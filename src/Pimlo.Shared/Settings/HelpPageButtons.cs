using Orvane;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>A link that shrinks while it is pressed, and opens one of the publisher's pages on release.</summary>
public abstract class HelpPageButton : Component, IPointerDown, IPointerUp
{
    private const float DURATION = 0.1f;
    private const float HighScale = 0.9f;

    [Authored] private SceneObject? _targetTransform;

    void IPointerDown.PointerDown(PointerEvent pointer) => ScaleTo(HighScale);

    void IPointerUp.PointerUp(PointerEvent pointer)
    {
        ScaleTo(1);
        if (_targetTransform is not null)
            Open(OrvaneSdk.Current.HelpPages);
    }

    protected abstract void Open(IHelpPages pages);

    private void ScaleTo(float scale)
    {
        if (_targetTransform is null)
            return;

        Tween.Kill(_targetTransform);
        Tween.Scale(_targetTransform, new Vector2(scale), DURATION).Until(Lifetime, complete: true);
    }
}

/// <summary>Opens the privacy policy.</summary>
public sealed class PrivatePolicyButtonComponent : HelpPageButton
{
    protected override void Open(IHelpPages pages)
    {
        var address = pages.GetPrivacyPolicyAddress();
        Host.Device.Open(address);
        Log.Native.Info($"Open URL: {address}");
    }
}

/// <summary>Opens the support page.</summary>
public sealed class SupportButtonComponent : HelpPageButton
{
    protected override void Open(IHelpPages pages) => pages.OpenSupport("");
}
