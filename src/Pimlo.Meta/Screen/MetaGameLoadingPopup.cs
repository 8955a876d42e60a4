using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>A cover for the home screen while it loads.</summary>
public interface IMetaGameLoadingPopup : IPopupBase
{
    /// <summary>Switches the cover on or off at once, at full opacity.</summary>
    bool Enabled { get; set; }

    /// <summary>Starts to fade the cover out, and leaves it switched on.</summary>
    void Hide(CancellationToken ct);
}

/// <inheritdoc cref="IMetaGameLoadingPopup"/>
public sealed class MetaGameLoadingPopup : BasePopup, IMetaGameLoadingPopup
{
    [Authored] private SceneObject _view = null!;
    [Authored] private AnimSettings _hideSettings;

    bool IMetaGameLoadingPopup.Enabled
    {
        get => _view.Active;
        set => (_view.Active, CanvasGroup.Alpha) = (value, 1);
    }

    public void Hide(CancellationToken ct)
    {
        var start = CanvasGroup.Alpha;
        _hideSettings.Run(ratio => CanvasGroup.Alpha = start * (1 - Maths.Clamp01(ratio)), ct).Forget();
    }
}
