/*
 * Runs a horizontal strip of icons: it sorts each drag into taking an object or scrolling, keeps
 * the strip's left end still when widths change, and plays a hand that points from an icon to a
 * target. AddIcon wires an icon's drag events to the scroll area, and ClearIcons disposes the
 * icons and ends the hint. ActivateHint scrolls first and then repeats Point, under a token from
 * the shared _hint, which OnTake and ClearIcons cancel.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IFooterView"/>
public abstract class FooterViewBase : UIView, IFooterView, ILateUpdate
{
    private const int HintPasses = 3;
    private const float FarFromCentre = 0.25f;

    private static readonly AnimSettings HoldAtStart = new(0.25f);

    [Authored] private Vector2 _padding;

    /// <summary>A drag takes an object when the upward part of its direction is greater than this.</summary>
    [Authored] private float _takeDragY = 0.25f;

    /// <summary>An icon's height, as a share of the strip's.</summary>
    [Authored] private float _heightRatio = 1;

    [Authored] private AnimSettings _scrollSettings;
    [Authored] private AnimSettings _handSettings;
    [Authored] private HandView _hand = null!;
    [Authored] private SceneObject _topPoint = null!;
    [Authored] private ScrollArea _scrollRect = null!;
    [Inject] private IRoot _root = null!;

    private readonly List<IEntityIcon> _views = [];
    private readonly LatestRun _hint = new();
    private bool _isHintActive;

    /// <summary>Where the strip's left end and the view's stood, about their own middles, in the last frame.</summary>
    private (float Strip, float View)? _ends;

    public event Action<IEntityIcon, PointerEvent>? OnBegin;

    public SceneObject TopPoint => _topPoint;
    public bool CanActivateHint => !_isHintActive;
    public IReadOnlyList<IEntityIcon> Views => _views;

    public bool ScrollEnabled
    {
        get => _scrollRect.Axes.HasFlag(Axes.Horizontal);
        set
        {
            if (!value)
                _scrollRect.Velocity = Vector2.Zero;
        }
    }

    private SceneObject Content => _scrollRect.Content.Owner;

    public virtual void Initialize(LevelModel level) { }

    public void AddIcon(IEntityIcon view, EntityData data)
    {
        view.Root.SetParent(Content);
        view.Root.Scale = Vector2.One;
        view.Setup(data, Content.Rect.Size.Y * _heightRatio, _padding);
        // Drag and EndDrag reach the scroll area even when the drag took an object; only BeginDrag
        // is withheld then, by TakeOrScroll.
        view.OnBegin += TakeOrScroll;
        view.OnDrag += (_, pointer) => _scrollRect.Drag(pointer);
        view.OnEnd += (_, pointer) => _scrollRect.EndDrag(pointer);
        _views.Add(view);
    }

    /// <summary>
    /// Offsets are shares of the screen's width from its middle: X 800 on a screen 1000 wide gives
    /// 0.3. If the nearest active icon has order 4 and that offset, the index becomes 3, since 0.3
    /// is above 0.25; at 0.1 it stays 4. With no active icon nothing moves.
    /// </summary>
    public void SetInCenter(IEntityIcon icon)
    {
        if (_views.Where(view => view.Active).MinBy(view => MathF.Abs(OffCentre(view))) is { } nearest)
            icon.Root.SiblingIndex = Math.Max(nearest.FooterOrder - (OffCentre(nearest) > FarFromCentre ? 1 : 0), 0);

        float OffCentre(IEntityIcon view) =>
            _root.Camera.WorldToScreen(view.View.Owner.Point).X / _root.Camera.ScreenSize.X - 0.5f;
    }

    public void SnapTo(IEntityIcon icon, float power)
    {
        // The snap moves the strip at once, so its new position can be read as the goal: from 0.2
        // to a goal of 0.8, a power of 0.5 leaves it at 0.5.
        var before = _scrollRect.NormalizedPosition;
        _scrollRect.SnapAndNormalize(icon.Root);
        _scrollRect.NormalizedPosition = Vector2.Lerp(before, _scrollRect.NormalizedPosition, Maths.Clamp01(power));
    }

    public virtual void SetupIcons()
    {
        if (_views.Count > 0)
            HoldAtStart.Run(_ => _scrollRect.NormalizedPosition = Vector2.Zero, Lifetime).Forget();
    }

    public void AnimateIcons()
    {
        // Only an active and visible icon moves the index on, so the others leave no gap in the
        // delays: with the second of three inactive, the indices are 0, 1 and 1.
        var index = 0;
        foreach (var view in _views)
        {
            view.Spawn(index, Lifetime).Forget();
            if (view is { Active: true, Visibility: true })
                index++;
        }
    }

    public void ClearIcons()
    {
        // Cancelled before the icons are disposed, because the hand's tween reads an icon's
        // position in every frame.
        _hint.Cancel();
        _views.ForEach(view => view.Dispose());
        _views.Clear();
    }

    public void OnTake() => _hint.Cancel();

    public Task Reveal(IEntityIcon icon, CancellationToken ct) =>
        IsInView(icon.Root) ? Task.CompletedTask : ScrollTo(icon, ct);

    public async Task ActivateHint(IEntityIcon icon, ITarget target, CancellationToken ct)
    {
        if (_isHintActive)
            return;

        _isHintActive = true;
        try
        {
            // The scroll and the hand obey this token, while ct reaches the target's own hint
            // alone.
            var hint = _hint.Begin(Lifetime);
            if (!await ScrollTo(icon, hint))
                return;

            target.DoHint(ct);
            for (var pass = 0; pass < HintPasses && !hint.IsCancellationRequested; pass++)
                await Point(icon.Root, target.Root, hint).Quietly();
        }
        finally
        {
            // A pass that is cut short can end before its Hide, so the hand is switched off here.
            _isHintActive = _hand.ActiveSelf = false;
        }
    }

    void ILateUpdate.LateUpdate() => KeepLeftEnd();

    // A slot that closes under a held object and opens again, or a reshaped window, changes a width about the strip's
    // middle. The left end stays where it stood instead, so that the first icon is not left cut at the edge.
    private void KeepLeftEnd()
    {
        var ends = (Strip: _scrollRect.Content.Box.Min.X, View: _scrollRect.Viewport.Area.Min.X);
        // If the strip shrinks from 1000 to 800, its left end goes from -500 to -400 about the
        // middle, and the strip is moved by -100 to make up for it. The first frame has nothing to
        // compare with and is only recorded.
        if (_ends is { } before && before != ends)
            Content.LocalPoint += new Vector2(before.Strip - ends.Strip + ends.View - before.View, 0);
        _ends = ends;
    }

    private void TakeOrScroll(IEntityIcon icon, PointerEvent pointer)
    {
        if (pointer.Delta.Direction.Y <= _takeDragY)
        {
            _scrollRect.BeginDrag(pointer);
            return;
        }

        OnBegin?.Invoke(icon, pointer);
        // Stops any glide left from an earlier scroll, so that the strip does not run on under the
        // taken object.
        _scrollRect.Velocity = Vector2.Zero;
    }

    private bool IsInView(SceneObject icon)
    {
        // The positions below come from the layout, which may not yet reflect an icon that was
        // just added or opened.
        Layout.Refresh();
        var viewport = _scrollRect.Viewport;
        var (left, right) = (viewport.LocalToWorld(viewport.Area.Min).X, viewport.LocalToWorld(viewport.Area.Max).X);
        return icon.LocalToWorld(icon.Area.Min).X >= left && icon.LocalToWorld(icon.Area.Max).X <= right;
    }

    private Task<bool> ScrollTo(IEntityIcon icon, CancellationToken ct)
    {
        var end = _scrollRect.SnapTo(icon.Root).X;
        var start = Content.LocalPoint;
        return _scrollSettings.RunToEnd(Step, ct);

        void Step(float ratio)
        {
            // The clamp keeps a curve that overshoots from carrying the strip past the icon. Y
            // keeps its starting value.
            Content.LocalPoint = start with { X = float.Lerp(start.X, end, Maths.Clamp01(ratio)) };
            _scrollRect.Normalize();
        }
    }

    private async Task Point(SceneObject from, SceneObject to, CancellationToken ct)
    {
        // Moved before it shows, or a second pass would begin at the target, where the first one
        // ended.
        _hand.Position = from.Position;
        await _hand.Show(ct);
        _hand.Hold();

        // The camera moves during a hint, and the icon with it, so both ends are read in every frame.
        await Tween.Value(
            _hand, _handSettings.Time, ratio => _hand.Root.Point = Vector2.Lerp(from.Point, to.Point, ratio))
            .Eased(_handSettings.Curve)
            .After(_handSettings.Delay)
            .Until(ct);
        _hand.Release();
        await _hand.Hide(ct);
    }
}
