/*
 * Builds the gallery's lines and cards from pools and passes card clicks on. Setup comes first and
 * fixes the order of the cards; Refresh then redraws them in place, relying on that order. OnShown
 * may come before Setup, because the scroll it starts waits for the initialized flag. Dispose
 * hands the rented cards and lines back to their pools.
 */
using Package.Core;
using Package.PoolSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>The levels of the main branch as picture cards, two to a line.</summary>
public interface IGalleryView : IUIView
{
    event Action<IGalleryCell>? OnClick;

    void Setup(IReadOnlyList<LevelData> levels);

    /// <summary>Shows the same levels' states anew, card for card.</summary>
    void Refresh(IReadOnlyList<LevelData> levels);

    /// <summary>Scrolls to the first level under way.</summary>
    void OnShown();
}

/// <inheritdoc cref="IGalleryView"/>
public sealed class GalleryView : UIView, IGalleryView
{
    private const int CardsInLine = 2;

    [Authored] private SceneObject _container = null!;
    [Authored] private ScrollArea _scrollRect = null!;
    [Authored] private Template _comingSoon = null!;
    [Inject] private DiContainer _di = null!;
    [Inject] private IPoolSystem _poolSystem = null!;

    private readonly List<GalleryLine> _lines = new(100);
    private readonly List<GalleryCell> _cells = new(200);
    /// <summary>
    /// Set at the end of Setup, once the lines exist that ScrollToCurrent searches.
    /// </summary>
    private bool _isInitialized;

    public event Action<IGalleryCell>? OnClick;

    public void Setup(IReadOnlyList<LevelData> levels)
    {
        foreach (var level in levels)
            AddCard(level, LineWithRoom());

        // The coming-soon item takes the free place after the last card: with five levels it joins
        // the third line, with four it opens a third line of its own.
        var last = LineWithRoom();
        last.Add(_di.Instantiate(_comingSoon, last.NextHolder()));
        _isInitialized = true;
    }

    public void Refresh(IReadOnlyList<LevelData> levels)
    {
        // Pairs by position and stops at the shorter list, so the levels must come in the order
        // given to Setup; extra levels get no card.
        foreach (var (cell, level) in _cells.Zip(levels))
            cell.Initialize(level);
    }

    public void OnShown() => ScrollToCurrent(Lifetime).Forget();

    public override void Dispose()
    {
        // Cards go back before the lines that hold them. The click handler must come off, since a
        // pooled card can be rented again and would still call this view.
        foreach (var cell in _cells)
        {
            cell.Root.TryReturn();
            cell.OnClick -= CallClick;
        }

        _lines.ForEach(line => line.Root.TryReturn());
        _cells.Clear();
        _lines.Clear();
        base.Dispose();
    }

    private GalleryLine LineWithRoom()
    {
        // The pattern fails both for an empty list and for a full last line, and either way a new
        // line is rented, so the last line has room on return.
        if (_lines is not [.., { Cells.Count: < CardsInLine }])
            _lines.Add(Rent<GalleryLine>(_container));
        return _lines[^1];
    }

    private void AddCard(LevelData level, GalleryLine line)
    {
        var cell = Rent<GalleryCell>(line.NextHolder());
        line.Add(cell);
        cell.OnClick += CallClick;
        _cells.Add(cell);
        cell.Initialize(level);
    }

    private T Rent<T>(SceneObject parent) where T : class =>
        _poolSystem.GetPool<T>().Rent(new RentOptions { Parent = parent, LocalScale = Vector2.One });

    private void CallClick(IGalleryCell cell) => OnClick?.Invoke(cell);

    private async Task ScrollToCurrent(CancellationToken ct)
    {
        // The screen may be shown before the cards exist. The frame after that lets the layout
        // settle before a line's position is used.
        await Wait.Until(() => _isInitialized, ct);
        await Wait.Frame(ct);
        // A premium stage under way wins over a base level in progress, even one in an earlier
        // line. With neither, the snap is skipped and the area is just normalized.
        if ((LineWith(LevelStates.InPremiumProgress) ?? LineWith(LevelStates.InProgress)) is { } line)
            _scrollRect.SnapAndNormalizeY(line.Root);
        await Wait.Frame(ct);
        _scrollRect.Normalize();
    }

    private GalleryLine? LineWith(LevelStates state) =>
        _lines.Find(line => line.Cells.Exists(cell => cell.Data.State == state));
}
