/*
 * Shows one sticker's icon, scaled to fit its box without distortion. Data arrives through Setup,
 * directly or by way of Initialize, and Update fits the icon again so that it follows changes in
 * the box.
 */
using Package.Currency;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>The icon of one won sticker, on a reward screen or in flight.</summary>
public interface IEntityRewardView : IResourceView
{
    EntityRewardViewData Data { get; }

    void Setup(EntityRewardViewData data);
}

/// <inheritdoc cref="IEntityRewardView"/>
public sealed class EntityRewardView : ResourceView, IEntityRewardView, IUpdate
{
    [Authored] private Image _image = null!;

    /// <summary>The box that the icon must fit.</summary>
    [Authored] private LayoutRect _root = null!;

    [Authored] private LayoutRect _view = null!;

    public EntityRewardViewData Data { get; private set; } = null!;

    public override IResourceView Initialize(object? payload)
    {
        // A payload of another type is logged, and the view keeps the data it had.
        if (payload is EntityRewardViewData data)
            Setup(data);
        else
            Log.Game.Error("{0} is not {1}", payload, nameof(EntityRewardViewData));
        return this;
    }

    public void Setup(EntityRewardViewData data)
    {
        (Data, _image.Sprite) = (data, data.Icon);
        Fit();
        if (data.Icon is { } icon)
            _image.ApplyDistanceField(icon);
    }

    public void Update() => Fit();

    private void Fit()
    {
        // The smaller ratio wins: a 200 by 200 icon in a 100 by 50 box is scaled by 0.25 to 50 by
        // 50. Without a sprite the size stays as it is.
        if (_image.Sprite is { Size: var size })
            _view.Size = size * MathF.Min(_root.Size.X / size.X, _root.Size.Y / size.Y);
    }
}
