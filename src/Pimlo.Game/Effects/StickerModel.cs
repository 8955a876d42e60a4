/*
 * Covers an object's picture with an animated peel until the animation has run. Animate picks the
 * variant for the object's effect type, hides the picture and hangs the variant in its place. It
 * then sets the animator's time by hand, shows the picture again and disposes of the model with
 * its variants.
 */
using Package.ViewSystem;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>The smoothing down of a sticker that has landed.</summary>
public interface ISticker : IDisposable
{
    /// <summary>Stands in for the object's picture, and then destroys itself, cancelled or not.</summary>
    Task Animate(IEntity entity, CancellationToken ct);
}

/// <inheritdoc cref="ISticker"/>
public sealed class StickerModel : Component, ISticker
{
    private const string ANIMATION_NAME = "Open";

    private static readonly Vector3 JustInFront = new(0, 0, -0.0001f);

    [Authored] private AnimSettings _mainSettings;
    [Authored] private List<StickerAnimation> _animationMap = [];
    [Authored] private StickerAnimation _default = null!;
    private StickerAnimation? _animation;

    public async Task Animate(IEntity entity, CancellationToken ct)
    {
        var animator = StandInFor(entity).Animator;
        // At zero speed the animator does not advance by itself, so only the ratio written below
        // moves the animation.
        animator.Speed = 0;
        animator.Trigger(ANIMATION_NAME);
        await _mainSettings.Run(ratio => animator.NormalizedTime = ratio, ct);

        entity.View.Enabled = true;
        Dispose();
    }

    public void Dispose()
    {
        _animationMap.ForEach(animation => animation.Dispose());
        // The chosen variant hangs under the object by now, so destroying the owner alone would
        // leave it there.
        _animation?.Dispose();
        Owner.Destroy();
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        _animationMap.Append(_default).SelectMany(animation => animation.Animator.Lacks(ANIMATION_NAME));

    private StickerAnimation StandInFor(IEntity entity)
    {
        _animationMap.ForEach(animation => animation.Active = false);
        // The first variant with the object's effect type wins, and a type that the map lacks gets
        // the default.
        _animation = _animationMap.Find(animation => animation.Key == entity.EffectType) ?? _default;
        _animation.Active = true;

        var (root, renderer, view) = (_animation.Root, _animation.Renderer, entity.View);
        renderer.Sprite = view.Sprite;
        (renderer.SortingLayer, renderer.SortingOrder) = (view.SortingLayer, entity.Layer);
        view.Enabled = false;
        // The peel is drawn over a square two units wide, so half the view's size makes it fit: a
        // view of 3 by 1 gives a scale of 1.5 by 0.5. The parent comes first because the local
        // position is relative to it.
        root.SetParent(entity.ViewRect);
        (root.Scale, root.LocalPosition) = (view.Bounds.Size / 2, JustInFront);
        return _animation;
    }

    /// <summary>The peel from one corner.</summary>
    public sealed class StickerAnimation : IDisposable
    {
        public StickEffectTypes Key { get; init; }
        public required Animator Animator { get; init; }
        public required PeelRenderer Renderer { get; init; }
        public required SceneObject Root { get; init; }

        internal bool Active
        {
            get => Root.Active;
            set => Root.Active = value;
        }

        public void Dispose() => Root.Destroy();
    }
}
