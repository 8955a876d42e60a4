using Orvane;
using Package.Core;
using Package.Logging;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A link that shrinks while it is pressed, and opens one of the publisher's pages on release.</summary>
public abstract class HelpPageButton : Component, IPointerDown, IPointerUp
{
    private const float DURATION = 0.1f;
    private const float HighScale = 0.9f;

    [Authored] private SceneObject? _targetTransform;
    [Inject] private IUIContext _uiContext = null!;

    void IPointerDown.PointerDown(PointerEvent pointer) => ScaleTo(HighScale);

    void IPointerUp.PointerUp(PointerEvent pointer)
    {
        ScaleTo(1);
        if (_targetTransform is not null)
            Open(OrvaneSdk.Current.HelpPages);
    }

    protected abstract void Open(IHelpPages pages);

    /// <summary>Tells the player that a page could not be shown, and where it is.</summary>
    protected void TellUnopened(string titleKey, Uri address) => _uiContext
        .CreateWithController<NoticeController, INoticePopup>()
        .Request(titleKey, "notice/page", NoticeController.Readable(address), Lifetime)
        .Forget();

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
        var opened = Host.Device.Open(address);
        Log.Native.Info($"Open URL: {address}");
        if (!opened)
            TellUnopened("orvane/policy/title", address);
    }
}

/// <summary>Opens the support page.</summary>
public sealed class SupportButtonComponent : HelpPageButton
{
    protected override void Open(IHelpPages pages)
    {
        if (pages.OpenSupport("") is { } address)
            TellUnopened("orvane/support/title", address);
    }
}
