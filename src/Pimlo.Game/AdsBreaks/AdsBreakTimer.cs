using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>Shows the seconds that are left before an advert break.</summary>
public interface IAdsBreakTimer : IUIView
{
    void UpdateText(string text);
}

/// <inheritdoc cref="IAdsBreakTimer"/>
public sealed class AdsBreakTimer : UIView, IAdsBreakTimer
{
    [Authored] private Label _counter = null!;

    public void UpdateText(string text) => _counter.Text = text;
}
