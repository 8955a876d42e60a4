using Package.Currency;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One slot of the footer: the picture of an object that is still to be placed.</summary>
public interface IEntityIcon : ICountableView
{
    event Action<IEntityIcon, PointerEvent>? OnBegin;
    event Action<IEntityIcon, PointerEvent>? OnDrag;
    event Action<IEntityIcon, PointerEvent>? OnEnd;

    /// <summary>The catalogue id of its object.</summary>
    string Id { get; }

    /// <summary>Its place in the footer.</summary>
    int FooterOrder { get; }

    /// <summary>An inactive icon takes no room.</summary>
    bool Active { get; set; }

    /// <summary>How much of its full width the slot has.</summary>
    float SizeRatio { get; set; }

    /// <summary>The slot.</summary>
    LayoutRect Rect { get; }

    /// <summary>The picture.</summary>
    LayoutRect View { get; }

    /// <summary>Shows an object at a height, in a slot that is larger by the padding.</summary>
    void Setup(EntityData data, float height, Vector2 padding);

    /// <summary>Pops up, after a delay that grows with the index.</summary>
    Task Spawn(int index, CancellationToken ct);

    /// <summary>Opens the slot and grows to full size, from whatever size it has.</summary>
    Task Show(CancellationToken ct);

    /// <summary>The scale at which an entity's sprite covers the picture.</summary>
    Vector2 GetSize(IEntity target);
}
