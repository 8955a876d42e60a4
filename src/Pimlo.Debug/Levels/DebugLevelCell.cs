/*
 * Fills one cell from a level's description and, if there is any, its progress. Setup writes the
 * texts and marks, then leaves the colours to SetupData unless the cell is hidden. A click reports
 * the index given to Setup. A colour that no case sets stays as it was, which matters if a cell is
 * set up twice.
 */
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>One level in the debug list, coloured by how far it has been played.</summary>
public sealed class DebugLevelCell : Component, IDisposable
{
    [Authored] private Color _progressColor;
    /// <summary>
    /// Serves hidden cells, and also states that SetupData does not name.
    /// </summary>
    [Authored] private Color _lockedColor;
    [Authored] private Color _defaultColor;
    [Authored] private Color _premiumColor;
    [Authored] private Color _doneColor;
    [Authored] private Color _selectedColor;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private SceneObject _linksContainer = null!;
    [Authored] private SceneObject _secondMark = null!;
    [Authored] private SceneObject _mainMark = null!;
    [Authored] private Label _linkName = null!;
    [Authored] private Label _index = null!;
    [Authored] private Label _name = null!;
    [Authored] private Button _button = null!;
    [Authored] private Image _image = null!;
    [Authored] private Graphic _outline = null!;
    [Authored] private Graphic _outer = null!;
    private int _level;

    /// <summary>Raised with the level's index.</summary>
    public event Action<int>? OnClick;

    /// <summary>The level can be reached only through its parent, so the cell takes no clicks.</summary>
    public bool IsHidden { get; private set; }

    public LevelMeta Meta { get; private set; } = null!;

    public void Setup(
        int index,
        LevelMeta meta,
        LevelIconModel icon,
        LevelMeta? parent,
        LevelData? data,
        bool isSelected,
        bool isHidden)
    {
        (_level, Meta, IsHidden) = (index, meta, isHidden);
        // The name is tried as a key of the text table first, and shown as it is when the table
        // has no such entry.
        _name.Text = TextTable.Current.Find(meta.Name) ?? meta.Name;
        _image.Sprite = icon.Preview;
        // Counted from 1 for the reader, while OnClick reports from 0: the cell marked 1 raises 0.
        _index.Text = $"{index + 1}";
        _canvasGroup.Interactable = !isHidden;
        SetupLinks(meta.Links.FirstOrDefault()?.Id, parent?.Key);
        // Progress and selection are ignored for a hidden level, even if they were passed in.
        if (isHidden)
        {
            _outline.Color = _outer.Color = _lockedColor;
            return;
        }

        _outline.Color = _index.Color = isSelected ? _selectedColor : _defaultColor;
        // Without data the outer colour is not touched.
        if (data is not null)
            SetupData(data);
    }

    /// <summary>
    /// Call it on a cell whose position in the list means nothing to the reader; the cell is
    /// returned so that calls can be chained.
    /// </summary>
    public DebugLevelCell HideNumber()
    {
        _index.Owner.Active = false;
        return this;
    }

    public void Dispose() => Owner.DestroyNow();

    /// <summary>
    /// The index is read at the click, not here, so Setup may run later than this.
    /// </summary>
    protected override void Created() => _button.Clicked += () => OnClick?.Invoke(_level);

    private void SetupLinks(string? child, string? parent)
    {
        // A level with both a child and a parent shows the child: the main mark goes on and the
        // parent's key is not displayed. With neither, the whole container is off.
        _linksContainer.Active = (child ?? parent) is not null;
        (_mainMark.Active, _secondMark.Active) = (child is not null, child is null);
        _linkName.Text = child ?? parent ?? "";
    }

    private void SetupData(LevelData data)
    {
        _outer.Color = data.State switch
        {
            LevelStates.InProgress or LevelStates.InPremiumProgress => _progressColor,
            LevelStates.BaseCompleted or LevelStates.PremiumCompleted => _doneColor,
            _ => _lockedColor,
        };
        // Premium is asked first, as a level with both stages done would otherwise show only the
        // done colour.
        _name.Color = data.PremiumDone ? _premiumColor : data.DefaultDone ? _doneColor : _name.Color;
        // Done is asked before playing, so a linked scene with both flags set counts as done. With
        // neither, the label keeps its colour.
        if (data.Links.Count > 0)
            _linkName.Color = data.ContinueDone ? _doneColor : data.ContinuePlay ? _progressColor : _linkName.Color;
    }
}
