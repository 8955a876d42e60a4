using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>Announces the advert of a break.</summary>
public interface IAdsBreakPopup : IPopupBase;

/// <inheritdoc cref="IAdsBreakPopup"/>
public sealed class AdsBreakPopup : BasePopup, IAdsBreakPopup;
