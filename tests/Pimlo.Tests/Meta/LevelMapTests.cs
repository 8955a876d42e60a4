/*
 * Checks the level map on the home screen: the move to the next level after a win, the reuse of
 * cells along the path, and the handler that hides and shows them. OpenMap creates the map through
 * its controller and lets it settle. Tests then animate or drag it and look cells up by level
 * number. Cells are searched afresh on each use, since a cell may serve another level after
 * scrolling.
 */
using Package.ViewSystem;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// Levels 0 and 1 are completed, so level 2 is the current one.
    /// </summary>
    private readonly TestGame _game = TestGame.StartAtHome(completed: 2);

    private List<LevelCell> Cells => [.. _game.Host.World.FindLive<LevelCell>()];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void After_a_win_the_map_completes_one_level_and_moves_on_to_the_next()
    {
        var map = OpenMap();
        var restingPlace = Cell(2).Root.Point;
        // Without a result, or when the player merely left the level, there is nothing to animate
        // and the call returns false.
        Assert.False(map.Animate(new MetaPayload(), default));
        Assert.False(map.Animate(After(ExitTypes.Exit), default));

        Assert.True(map.Animate(After(ExitTypes.Continue), default));
        // The animation first sets the map back to before the win: level 1 is current and level 2
        // is locked and displaced. Running it must bring cell 2 back to its resting place.
        Assert.Same(Cell(1), map.View.Currant);
        Assert.Equal(ChainLevelStates.Locked, Cell(2).StateType);
        Assert.True(Cell(2).Root.Point.Y > restingPlace.Y + 1);
        _game.Run(2);

        Assert.Same(Cell(2), map.View.Currant);
        Assert.Equal(ChainLevelStates.Completed, Cell(1).StateType);
        Assert.Equal(restingPlace.Y, Cell(2).Root.Point.Y, 0.02f);
        Assert.Contains(Cell(2).Root.FindAll<Label>(), label => label.Text == "Library");

        static MetaPayload After(ExitTypes exit) => new() { Results = new GameResult { Exit = exit } };
    }

    [Fact]
    public void A_screenful_of_cells_serves_the_whole_path()
    {
        var map = OpenMap().View;
        _game.Pointer.Drag(new Vector2(540, 1700), new Vector2(540, 100));
        _game.Run(2);
        Assert.All(Cells, cell => Assert.Equal(ChainLevelStates.Locked, cell.StateType));

        map.AnimateMove(3, LevelMapView.CELLS_COUNT - 1, default);
        _game.Run(1);

        // The last level has no line leading on, so a single cell without one must be the end of
        // the path.
        Assert.Same(Cell(LevelMapView.CELLS_COUNT - 1), Assert.Single(Cells, cell => !cell.LineActive));
        // Counts the cells that exist, which must stay at about a screenful however long the path
        // is.
        Assert.InRange(map.Root.FindAll<LevelCell>().Count, 4, 7);
    }

    [Fact]
    public void Its_handler_shrinks_the_cells_away_and_grows_them_back()
    {
        var map = OpenMap().View;
        var handler = _game.Build("use: map/handler", map.Root.Parent).Get<IUIHandler>();
        handler.Add(map);

        // SetState takes effect within one step, while Show below is an animation that has to be
        // run to its end.
        handler.SetState(false);
        _game.Step();
        Assert.All(Cells.Where(cell => cell.Active), cell => Assert.Equal(0, cell.Scale));

        _game.Finish(handler.Show(ShowTypes.Local, default));
        _game.Run(1);
        Assert.Equal(1, map.Currant!.Scale, 0.02f);
    }

    private LevelMapController OpenMap()
    {
        var map = _game.OpenScreen(nameof(ILevelsMapView)).CreateWithController<LevelMapController, ILevelsMapView>();
        map.Request(new MetaPayload(), default);
        _game.Run(1);
        return map;
    }

    /// <summary>
    /// Single also fails when two cells carry the same number, which would mean that a reused cell
    /// kept its old name.
    /// </summary>
    private LevelCell Cell(int level) => Cells.Single(cell => cell.Owner.Name == $"Cell {level}");
}
