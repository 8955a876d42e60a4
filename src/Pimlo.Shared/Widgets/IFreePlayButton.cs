using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The way into the free game, on which won stickers land.</summary>
public interface IFreePlayButton : IButtonView, ICountableView;
