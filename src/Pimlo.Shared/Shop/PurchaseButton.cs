using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The button of a bundle, labelled with its price.</summary>
public sealed class PurchaseButton : ButtonBase
{
    [Authored] private Label _price = null!;

    public void SetPrice(string text) => _price.Text = text;
}
