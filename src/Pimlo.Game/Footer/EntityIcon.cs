/*
 * Shows one object in the footer as a picture inside a slot whose width changes separately. Setup
 * must run first, because it records the full size that SizeRatio measures against. Spawn scales
 * the inner view, whereas Show widens the slot and scales the whole icon, and Hide narrows the
 * slot alone. Drags are passed on as events together with the icon.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IEntityIcon"/>
public sealed class EntityIcon : CountableView, IEntityIcon, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>The largest enlargement of a sprite.</summary>
    [Authored] private float _maxDelta = 1;

    [Authored] private AnimSettings _hideSettings;
    [Authored] private AnimSettings _showSettings;

    /// <summary>Its delay is the stagger from icon to icon, and its value the delay of the first.</summary>
    [Authored] private AnimSettings _spawnSettings;

    [Authored] private SceneObject _view = null!;
    [Authored] private LayoutRect _rect = null!;
    [Authored] private Image _iconImage = null!;
    private Vector2 _size;

    public event Action<IEntityIcon, PointerEvent>? OnBegin;
    public event Action<IEntityIcon, PointerEvent>? OnDrag;
    public event Action<IEntityIcon, PointerEvent>? OnEnd;

    public string Id { get; private set; } = "";
    public int FooterOrder => Owner.SiblingIndex;
    public LayoutRect Rect => _rect;
    public LayoutRect View => _iconImage.Owner.Rect;
    public override SceneObject Icon => _view;
    public override int Count { get; set; }

    public bool Active
    {
        get => ActiveSelf;
        set => ActiveSelf = value;
    }

    public float SizeRatio
    {
        // The ratio is 0 until Setup has given a width, which avoids a division by zero. A slot 30
        // wide out of a full 120 gives 0.25.
        get => _size.X == 0 ? 0 : Maths.Clamp01(_rect.Size.X / _size.X);
        set => _rect.Size = _size with { X = _size.X * value };
    }

    public void Setup(EntityData data, float height, Vector2 padding)
    {
        Id = Owner.Name = data.Id;
        _iconImage.ApplyDistanceField(data.Icon);
        _iconImage.Sprite = data.Icon;

        // The picture is fitted to the height, but its factor stops at the limit: with a limit of
        // 1 and a height of 100, a sprite 200 high is halved and one 50 high keeps its size.
        View.Size = data.Icon.Size * MathF.Min(height / data.Icon.Size.Y, _maxDelta);
        _rect.Size = _size = View.Size + padding;
    }

    public Task Spawn(int index, CancellationToken ct)
    {
        if (!Active)
            return Task.CompletedTask;

        // Hidden at once, since the tween starts late: with a delay of 0.1 and a value of 0.3, the
        // icon at index 2 waits 0.5 seconds.
        _view.Scale = Vector2.Zero;
        return Tween.Scale(_view, Vector2.One, _spawnSettings.Time)
            .Eased(_spawnSettings.Curve)
            .After(_spawnSettings.Delay * index + _spawnSettings.Value)
            .Until(ct)
            .Task;
    }

    public async Task Show(CancellationToken ct)
    {
        var (width, scale) = (SizeRatio, Owner.Scale);
        if (Active && await Wait.TrySeconds(_spawnSettings.Delay, ct))
            await _showSettings.RunToEnd(Grow, ct);

        void Grow(float ratio)
        {
            // Only the width is clamped, so a curve that overshoots to 1.1 enlarges the icon for a
            // moment without pushing its neighbours.
            SizeRatio = float.Lerp(width, 1, Maths.Clamp01(ratio));
            Owner.Scale = Vector2.Lerp(scale, Vector2.One, ratio);
        }
    }

    /// <summary>Closes the slot from whatever width it has, without waiting for the end.</summary>
    public void Hide(CancellationToken ct)
    {
        var width = _rect.Size.X;
        _hideSettings.RunToEnd(ratio => _rect.Size = _rect.Size with { X = width * (1 - ratio) }, ct).Forget();
    }

    /// <summary>
    /// Answers a scale, not a size: an icon 2 units wide for a sprite 4 units wide gives 0.5. The
    /// target's view must have a sprite.
    /// </summary>
    public Vector2 GetSize(IEntity target) => View.WorldBox.Size / target.View.Sprite!.Bounds.Size;

    public override Task PlayAdd(CancellationToken ct) => Task.CompletedTask;

    void IBeginDrag.BeginDrag(PointerEvent pointer) => OnBegin?.Invoke(this, pointer);

    void IDrag.Drag(PointerEvent pointer) => OnDrag?.Invoke(this, pointer);

    void IEndDrag.EndDrag(PointerEvent pointer) => OnEnd?.Invoke(this, pointer);
}
