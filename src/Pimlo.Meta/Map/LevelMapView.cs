/*
 * Shows the levels through a recycling list, so cells exist just near the view and lookups by
 * level may find none. The list runs from the top while levels rise from the bottom, and Normalize
 * converts between the two. Initialize must load the list before JumpTo or AnimateMove can use
 * positions. On each update the living cells are scaled by their distance from the edges, while a
 * move after a win changes their State and the scroll position, so the two do not fight over the
 * same value.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>The levels as one long path, the first at the bottom.</summary>
public interface ILevelsMapView : IUIView
{
    /// <summary>The current level's cell, while it is near the view.</summary>
    ILevelCell? Currant { get; }

    /// <summary>How large the cells may grow, from 0 to 1.</summary>
    float Size { get; set; }

    void Initialize();

    void JumpTo(int level);

    /// <summary>Starts to show one level being completed and another being opened.</summary>
    void AnimateMove(int from, int target, CancellationToken ct);
}

/// <inheritdoc cref="ILevelsMapView"/>
public sealed class LevelMapView : UIView, ILevelsMapView, IUpdate
{
    public const int CELLS_COUNT = 5000;

    [Authored] private float _scaleSpeed;
    [Authored] private float _scaleOffset;
    [Authored] private float _moveDelay;
    [Authored] private AnimSettings _moveSettings;
    [Authored] private AnimSettings _0To1Settings;
    [Authored] private AnimSettings _1To2Settings;
    [Authored] private float _doneParticleDelay;
    [Authored] private float _openParticleDelay;
    [Authored] private float _cellHeight;
    [Authored] private float _bigCellHeight;
    [Authored] private float _lookAfter;
    [Authored] private float _lookBefore;
    [Authored] private float _jumpOffset;
    [Authored] private LayoutRect _rootRect = null!;
    [Authored] private RecyclingList _scroller = null!;
    [Authored] private Template _cellTemplate = null!;
    [Inject] private ILevelDataProvider _dataProvider = null!;

    public float Size { get; set; } = 1;

    /// <summary>
    /// Takes the first living cell that counts as current; while a move is running, that may be the
    /// level being left.
    /// </summary>
    public ILevelCell? Currant => Cells.FirstOrDefault(cell => cell.StateType == ChainLevelStates.Currant);

    private IEnumerable<LevelCell> Cells => _scroller.Alive.OfType<LevelCell>();

    public void Initialize()
    {
        (_scroller.ReachAfter, _scroller.ReachBefore) = (_lookAfter, _lookBefore);
        _scroller.Load(CELLS_COUNT, GetCellViewSize, GetCellView);
        // Level 0 is entry 4999, the last of the list, so the map starts at its lower end.
        _scroller.Position = _scroller.PositionOf(Normalize(0));
    }

    public void JumpTo(int level) => _scroller.Position = PositionOf(level);

    public void AnimateMove(int from, int target, CancellationToken ct)
    {
        // Jumping first brings the cells round the old level to life, which the lookups below
        // depend on. If either cell is still missing, the map goes to the target without
        // animation.
        JumpTo(from);
        if (CellOf(from) is { } cellFrom && CellOf(target) is { } cellTarget)
            Move(cellFrom, cellTarget, PositionOf(target), ct).Forget();
        else
            JumpTo(target);
    }

    void IUpdate.Update()
    {
        foreach (var cell in Cells)
            FitToEdges(cell);
    }

    /// <summary>Turns a level into its entry of the list, which runs from the top, and back.</summary>
    private static int Normalize(int index) => CELLS_COUNT - 1 - index;

    private float PositionOf(int level) => _scroller.PositionOf(Normalize(level), _jumpOffset);

    private LevelCell? CellOf(int level) => Cells.FirstOrDefault(cell => cell.Index == Normalize(level));

    /// <summary>
    /// The list is asked by entry, so it is turned back into a level before it is compared with the
    /// current one, which gets the taller place.
    /// </summary>
    private float GetCellViewSize(int entry) =>
        Normalize(entry) == _dataProvider.GlobalIndex ? _bigCellHeight : _cellHeight;

    private LevelCell? GetCellView(int entry)
    {
        if (_scroller.Take(_cellTemplate) is not LevelCell cell)
            return null;

        var level = Normalize(entry);
        cell.Owner.Name = $"Cell {level}";
        cell.Initialize(_dataProvider.Get(level));
        // The topmost level, 4999, has no next one to lead to.
        cell.LineActive = level < CELLS_COUNT - 1;
        return cell;
    }

    private void FitToEdges(LevelCell cell)
    {
        // Measures how far the cell's lower end is below the view's top, and next how far its
        // upper end is above the view's bottom. The smaller one is how much has come in: with a
        // top at 500 and a cell from 450 to 650 it is 50, and from 520 up it is -20, so the cell
        // is off.
        var belowTop = _rootRect.Box.Max.Y - _rootRect.Owner.WorldToLocal(cell.Bottom.Point).Y;
        var aboveBottom = _rootRect.Owner.WorldToLocal(cell.Top.Point).Y - _rootRect.Box.Min.Y;
        var inside = MathF.Min(belowTop, aboveBottom);
        cell.Active = inside > 0;
        if (!cell.Active)
            return;

        // With 50 inside, a height of 200 and an offset of 0.1 the goal is 0.35. A cell far enough
        // from both edges reaches 1.
        var goal = Maths.Clamp01(inside / cell.Height + _scaleOffset);
        // Eases from the present scale, which is 0 for a cell just switched on. Size multiplies
        // the result, so 0 makes the cells vanish at once.
        cell.Scale = Size * float.Lerp(cell.Scale, goal, Host.Time.Share(_scaleSpeed));
    }

    private async Task Move(LevelCell from, LevelCell target, float end, CancellationToken outer)
    {
        // Ends the move with the caller's token or with the view, whichever comes first, so it
        // does not go on driving cells of a closed map.
        using var link = CancellationTokenSource.CreateLinkedTokenSource(outer, Lifetime);
        var (start, ct) = (_scroller.Position, link.Token);
        // The parts run side by side: the target goes from 0 to 1, the old level from 1 to 2, and
        // the list scrolls between them. The opening burst adds the target's own delay, so it is
        // timed from the moment that cell starts to change.
        await Wait.All(
            Advance(target, 0, _0To1Settings, ct),
            Advance(from, 1, _1To2Settings, ct),
            Animate(_moveSettings, ratio => _scroller.Position = float.Lerp(start, end, ratio), ct),
            After(_doneParticleDelay, from.PlayDone, ct),
            After(_openParticleDelay + _0To1Settings.Delay, target.PlayOpen, ct));
    }

    private async Task Advance(LevelCell cell, float state, AnimSettings settings, CancellationToken ct)
    {
        // Set before the delay, so the cell waits in its old look although its level data may
        // already say otherwise. The end state is written exactly once the run completes; a run
        // cut short leaves the cell where it was.
        cell.State = state;
        if (await Animate(settings, ratio => cell.State = state + ratio, ct))
            cell.State = state + 1;
    }

    private async Task<bool> Animate(AnimSettings settings, Action<float> step, CancellationToken ct) =>
        await Wait.TrySeconds(settings.Delay + _moveDelay, ct)
        && await settings.Run(ratio => step(Maths.Clamp01(ratio)), ct);

    private async Task After(float delay, Action act, CancellationToken ct)
    {
        // The common move delay is added here as in Animate, so particles and motion count from
        // the same start; a wait cut short plays nothing.
        if (await Wait.TrySeconds(delay + _moveDelay, ct))
            act();
    }
}
