using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The button that leaves a level, the free game or a mini game.</summary>
public interface IHomeButton : IButtonView;

/// <summary>The button that leaves a level's preview.</summary>
public interface IPreviewHomeButton : IButtonView;

/// <summary>The button with the little house.</summary>
public sealed class HomeButton : ButtonBase, IHomeButton, IPreviewHomeButton;
