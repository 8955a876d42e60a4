/*
 * Draws one level as a card and reports clicks on it with the card itself, so that the listener
 * can read the level from Data. Initialize picks the skin that matches the level's state, then
 * fills in the level's own content, applies the skin and adds the decoration. It runs again on the
 * same card when states change, so each look must also undo what an earlier one switched on.
 * Clicks are passed on between Activated and Deactivated.
 */
using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>The picture card of one level.</summary>
public interface IGalleryCell : IUIView
{
    event Action<IGalleryCell>? OnClick;

    LevelData Data { get; }

    void Initialize(LevelData data);
}

/// <inheritdoc cref="IGalleryCell"/>
public sealed class GalleryCell : UIView, IGalleryCell
{
    /// <summary>After this many cards the tapes and tilts repeat.</summary>
    private const int Decorations = 8;

    [Authored] private List<Skin> _skins = [];
    [Authored] private List<RandRotation> _rotations = [];
    [Authored] private List<Scotch> _scotch = [];
    [Authored] private Button _button = null!;
    [Authored] private SceneObject _view = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Image _cardIcon = null!;
    [Authored] private Image _counterIcon = null!;
    [Authored] private Label _title = null!;
    [Authored] private Label _counter = null!;
    [Authored] private SceneObject _crown = null!;
    [Authored] private List<SceneObject> _icons = [];
    [Authored] private SceneObject _barElement = null!;
    [Authored] private ProgressBar _progressBar = null!;
    [Authored] private Material _grayScale = null!;
    [Inject] private IOrvConfig _orvConfig = null!;
    [Inject] private ILocalization _localization = null!;

    public event Action<IGalleryCell>? OnClick;

    public LevelData Data { get; private set; } = null!;

    public void Initialize(LevelData data)
    {
        // Stored before the skin is looked up, so clicks and searches by state see the new level
        // even when no skin matches and the drawing is left as it was.
        Data = data;
        if (_skins.Find(skin => skin.State == data.State) is not { } look)
            return;

        ShowLevel(data);
        Wear(look);
        // Runs from 0 to 7 and starts at 1: index 0 gives 1, index 6 gives 7, index 7 gives 0 and
        // index 8 gives 1 again. The tapes and tilts are matched against this number, not against
        // the level's index.
        Decorate((data.Index + 1) % Decorations);
    }

    protected override void Activated() => _button.Clicked += CallClick;

    protected override void Deactivated() => _button.Clicked -= CallClick;

    private void CallClick() => OnClick?.Invoke(this);

    private void ShowLevel(LevelData data)
    {
        _icon.Sprite = data.Icon.Preview;
        _progressBar.Value = data.ShownProgress();
        _counter.Text = $"{data.Index + 1}";
        _title.Text = _localization.GetText(data.Meta.Name);
    }

    private void Wear(Skin skin)
    {
        // The default game type counts as untimed; it alone can show the progress bar, and it uses
        // the other title size.
        var isUntimed = _orvConfig.Game.GameType == GameTypes.Default;
        (_cardIcon.Sprite, _counterIcon.Sprite) = (skin.ViewIcon, skin.CounterIcon);
        _crown.Active = skin.CrownEnabled;
        _barElement.Active = skin.ProgressEnabled && isUntimed;
        _title.Size = isUntimed ? skin.MaxFont : skin.MaxFontFixed;
        // Null takes the grey material off again when a card leaves a grey state.
        _icon.Material = skin.UseGrayscale ? _grayScale : null;
        // Leaves on just the icon the skin names; a skin without one turns the whole list off.
        _icons.ForEach(icon => icon.Active = icon == skin.ActiveIcon);
    }

    private void Decorate(int index)
    {
        // When no tape has this index the result is null, which matches no view, so the next line
        // hides the tapes and the card goes without.
        var tape = _scotch.Find(scotch => scotch.Index == index)?.View;
        _scotch.ForEach(scotch => scotch.View.Active = scotch.View == tape);
        if (_rotations.Find(rotation => rotation.Index == index) is { } tilt)
            _view.Rotation = tilt.Value;
    }

    /// <summary>The look of a card in one state.</summary>
    public sealed class Skin
    {
        public LevelStates State { get; init; }

        public bool CrownEnabled { get; init; }

        public bool ProgressEnabled { get; init; }

        public bool UseGrayscale { get; init; }

        public float MaxFont { get; init; } = 50;

        /// <summary>The title's size in timed play, which shows no progress.</summary>
        public float MaxFontFixed { get; init; } = 50;

        /// <summary>
        /// Compared by reference with the card's icon list, so it must be one of those objects to
        /// be shown.
        /// </summary>
        public SceneObject? ActiveIcon { get; init; }

        public required Sprite CounterIcon { get; init; }

        public required Sprite ViewIcon { get; init; }
    }

    /// <summary>The tape on the cards of one decoration index.</summary>
    public sealed record Scotch(int Index, SceneObject View);

    /// <summary>The tilt, in degrees, of the cards of one decoration index.</summary>
    public sealed record RandRotation(int Index, float Value);
}
