using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The scrolling strip of icons at the bottom of the screen.</summary>
public interface IFooterView : IUIView
{
    /// <summary>Raised when a drag on an icon starts steeply enough to take its object out.</summary>
    event Action<IEntityIcon, PointerEvent>? OnBegin;

    /// <summary>Lies on the footer's top edge.</summary>
    SceneObject TopPoint { get; }

    /// <summary>Setting it to false only stops the strip's glide.</summary>
    bool ScrollEnabled { get; set; }

    /// <summary>No hint runs.</summary>
    bool CanActivateHint { get; }

    /// <summary>The icons, in the order in which they were added.</summary>
    IReadOnlyList<IEntityIcon> Views { get; }

    /// <summary>Follows the stages of a level from now on.</summary>
    void Initialize(LevelModel level);

    void AddIcon(IEntityIcon view, EntityData data);

    /// <summary>Moves an icon next to the one that is nearest the middle of the screen.</summary>
    void SetInCenter(IEntityIcon icon);

    /// <summary>Scrolls a share of the way to an icon.</summary>
    void SnapTo(IEntityIcon icon, float power);

    /// <summary>Holds the strip at its start while it fills.</summary>
    void SetupIcons();

    /// <summary>Pops the icons up one after another.</summary>
    void AnimateIcons();

    void ClearIcons();

    /// <summary>Stops the hint, since the player has taken an object.</summary>
    void OnTake();

    /// <summary>Scrolls the strip until an icon is wholly in view, unless it is already.</summary>
    Task Reveal(IEntityIcon icon, CancellationToken ct);

    /// <summary>Scrolls to an icon and moves the hand from it to a target, unless a hint runs already.</summary>
    Task ActivateHint(IEntityIcon icon, ITarget target, CancellationToken ct);
}
