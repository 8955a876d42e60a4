/*
 * Fills three containers with level cells and turns a cell click or a typed number into a jump to
 * that level. RefreshView disposes the old cells and builds new ones from the sequence and the
 * level state, with _cells as the shared list that searching and clearing work on. Main and
 * endless levels share one zero-based numbering, in which the endless branch starts where the main
 * one ends, and OnSelect takes a number of that kind.
 */
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The page of the <see cref="DebugLevelsTool"/>.</summary>
public sealed class DebugLevelsPagePresenter : DebugPagePresenterBase
{
    [Authored] private DebugLevelsTool _debugLevels = null!;

    public override void RefreshView() => _debugLevels.RefreshView();
}

/// <summary>Lists the main, linked and endless levels, and starts any of them.</summary>
public sealed class DebugLevelsTool : DebugToolBase<DebugLevelAction>
{
    private readonly List<DebugLevelCell> _cells = [];
    [Authored] private TextField _inputField = null!;
    [Authored] private TextField _searchField = null!;
    [Authored] private Button _clearSearchButton = null!;
    [Authored] private SceneObject _mainContainer = null!;
    [Authored] private SceneObject _continueContainer = null!;
    [Authored] private SceneObject _infinityContainer = null!;
    [Authored] private Button _completeAllButton = null!;
    [Authored] private Button _unlockLevelsButton = null!;
    [Authored] private Button _completeCrownsButton = null!;
    [Authored] private Button _completeContinueButton = null!;
    [Authored] private Template _cellTemplate = null!;

    public override void RefreshView()
    {
        ClearCells();
        CreateCells();
    }

    protected override void OnAwake()
    {
        // The typed number counts from one and levels from zero, so 1 selects level 0. With 50
        // main levels, 51 gives level 50, the number of the first endless cell.
        _inputField.OnNumber(number => OnSelect(number - 1));
        _searchField.Submitted += OnSearch;
        _clearSearchButton.Clicked += () => OnSearch(_searchField.Text = "");
        _completeAllButton.Clicked += DebugAction.CompleteAll;
        _unlockLevelsButton.Clicked += DebugAction.UnlockLevels;
        _completeCrownsButton.Clicked += DebugAction.CompleteCrowns;
        _completeContinueButton.Clicked += DebugAction.CompleteContinue;
    }

    private void OnSelect(int level)
    {
        DebugAction.Sequence.Select(level);
        DebugAction.GoLevel(level);
    }

    private void OnSearch(string text) =>
        _cells.ForEach(cell => cell.Owner.Active = cell.Meta.Key.Contains(text, StringComparison.OrdinalIgnoreCase));

    private void ClearCells()
    {
        _cells.ForEach(cell => cell.Dispose());
        // Without this, a later search would touch disposed cells.
        _cells.Clear();
    }

    private void CreateCells()
    {
        // Compared with the numbers of both branches; as these don't overlap, at most one cell is
        // marked as selected.
        var selected = DebugAction.StateService.GetNextLevel();
        var main = DebugAction.Sequence.GetBranch(SequenceTypes.Main);
        var endless = DebugAction.Sequence.GetBranch(SequenceTypes.Infinity);
        AddBranch(main, GameConst.Saves.MAIN, _mainContainer, firstLevel: 0, selected);
        AddContinuations(main);
        AddBranch(endless, GameConst.Saves.INFINITY, _infinityContainer, firstLevel: main.Count, selected);
    }

    private void AddBranch(ISequence branch, string key, SceneObject container, int firstLevel, int selected)
    {
        // GetData is called under this branch's save key, and the scope ends with the method,
        // before the next branch opens its own.
        using var scope = DebugAction.StateService.UseKeyScope(key);
        for (var i = 0; i < branch.Count; i++)
        {
            var (level, meta) = (firstLevel + i, branch.Get(i));
            var data = DebugAction.StateService.GetData(level);
            var cell = AddCell(container);
            cell.Setup(level, meta, IconOf(meta), ParentOf(meta), data, level == selected, isHidden: false);
            cell.OnClick += OnSelect;
        }
    }

    private void AddContinuations(ISequence main)
    {
        foreach (var (position, meta) in DebugAction.Levels.GetCached().Index())
        {
            // Keeps only levels that another level links to and that the main branch lacks. Their
            // position is an index in the cached list, not a sequence level, so OnSelect is not
            // attached.
            if (ParentOf(meta) is not { } parent || main.Has(meta.Key))
                continue;

            AddCell(_continueContainer).HideNumber()
                .Setup(position, meta, IconOf(meta), parent, data: null, isSelected: false, isHidden: true);
        }
    }

    private DebugLevelCell AddCell(SceneObject container)
    {
        var cell = _cellTemplate.Instantiate(container).Get<DebugLevelCell>();
        _cells.Add(cell);
        return cell;
    }

    private LevelIconModel IconOf(LevelMeta level) => DebugAction.IconProvider.Get(level.Key);

    /// <summary>
    /// Scans the cached levels for the first whose links name this one; null means that none does.
    /// </summary>
    private LevelMeta? ParentOf(LevelMeta level) =>
        DebugAction.Levels.GetCached().FirstOrDefault(parent => parent.Links.Exists(link => link.Id == level.Key));
}
