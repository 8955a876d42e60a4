/*
 * Draws one level of the map from two independent numbers. State blends the look between locked,
 * current and completed, and Scale drives how far the parts have grown in. Both end in Resize,
 * which combines the look's size with the scale, so either can change first. The map sets them
 * from outside: Initialize gives a cell its level, the edge fitting moves Active and Scale, and
 * the win animation moves State.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>One level on the map.</summary>
public interface ILevelCell
{
    /// <summary>Whether it is on show. A change starts it from nothing.</summary>
    bool Active { get; set; }

    /// <summary>Whether a line leads on to the next level.</summary>
    bool LineActive { get; set; }

    /// <summary>How far its parts have grown in, from 0 to 1.</summary>
    float Scale { get; set; }

    /// <summary>From 0, locked, over 1, current, to 2, completed.</summary>
    float State { get; set; }

    /// <summary>
    /// Taken in Initialize; the map divides by it to turn a distance into a share of the cell.
    /// </summary>
    float Height { get; }

    ChainLevelStates StateType { get; }

    SceneObject Top { get; }

    SceneObject Root { get; }

    SceneObject Bottom { get; }

    void Initialize(LevelCellData data);

    void PlayDone();

    void PlayOpen();
}

/// <inheritdoc cref="ILevelCell"/>
public sealed class LevelCell : ListCell, ILevelCell
{
    [Authored] private Dictionary<ChainLevelStates, Settings> _settings = [];
    [Authored] private Curve _0To1Curve = Curve.Linear;
    [Authored] private Curve _1To2Curve = Curve.Linear;
    [Authored] private Vector2 _sizeDelta;
    [Authored] private AnimSettings _scaleSettings;
    [Authored] private AnimSettings _numberSettings;
    [Authored] private AnimSettings _textSettings;
    [Authored] private AnimSettings _lineSettings;
    [Authored] private SceneObject _viewModel = null!;
    [Authored] private SceneObject _lineModel = null!;
    [Authored] private SceneObject _numberModel = null!;
    [Authored] private SceneObject _titleModel = null!;
    [Authored] private LayoutRect _rect = null!;
    [Authored] private SceneObject _mark = null!;
    [Authored] private SceneObject _view = null!;
    [Authored] private SceneObject _line = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Graphic _outline = null!;
    [Authored] private Label _number = null!;
    [Authored] private Label _title = null!;
    [Authored] private SceneObject _numberPlane = null!;
    [Authored] private SceneObject _titlePlane = null!;
    [Authored] private CanvasGroup _fade = null!;
    [Authored] private Graphic _fadeImage = null!;
    [Authored] private Particles _doneParticle = null!;
    [Authored] private Particles _openParticle = null!;
    [Authored] private SceneObject _topPoint = null!;
    [Authored] private SceneObject _bottomPoint = null!;

    /// <summary>
    /// The last blended look, kept so that a change of Scale can resize the cell without blending
    /// again. It is null until State is first set.
    /// </summary>
    private Settings? _lastSettings;

    public bool Active
    {
        get;
        set
        {
            // A real change in either direction resets the scale, so a cell that comes into view
            // grows from 0. Setting the same value again, as the map does on each update, leaves
            // the growth alone.
            if (field != value)
                Scale = 0;
            _view.Active = field = value;
        }
    }

    public bool LineActive
    {
        get => _line.Active;
        set => _line.Active = value;
    }

    /// <summary>
    /// Clamped to 0 to 1 before the parts are redrawn. The starting value 1 goes straight to the
    /// backing field and does not run the setter, so nothing is drawn by it.
    /// </summary>
    public float Scale
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            GrowIn();
        }
    } = 1;

    public float State
    {
        get;
        set
        {
            field = value;
            // Below 1 the look runs from locked to current, and from 1 on from current to
            // completed, with the curve fed the part within that half. So 0.5 blends the first
            // pair at curve(0.5), and 1.25 the second pair at curve(0.25).
            Wear(value < 1
                ? Blend(ChainLevelStates.Locked, ChainLevelStates.Currant, _0To1Curve.Evaluate(value))
                : Blend(ChainLevelStates.Currant, ChainLevelStates.Completed, _1To2Curve.Evaluate(value - 1)));
        }
    } = 1;

    public float Height { get; private set; }

    /// <summary>
    /// Sorts the moving number into a state with some slack at the ends: 0.05 is still locked, 0.1
    /// is already current, and 1.99 is still current while 1.995 is completed. During a win
    /// animation two cells can therefore count as current at once.
    /// </summary>
    public ChainLevelStates StateType => State switch
    {
        > 1.99f => ChainLevelStates.Completed,
        < 0.1f => ChainLevelStates.Locked,
        _ => ChainLevelStates.Currant,
    };

    public SceneObject Top => _topPoint;

    public SceneObject Root => Owner;

    public SceneObject Bottom => _bottomPoint;

    public void Initialize(LevelCellData data)
    {
        _icon.Sprite = data.Icon.Preview;
        _title.Key = data.Meta.Name;
        _number.Text = $"{data.Index + 1}";
        // Read before State is set below, because that resizes the same rectangle.
        Height = _rect.Size.Y;
        // The cast relies on the enum's numbers being the scale of State: 0 locked, 1 current, 2
        // completed.
        State = (int)data.State;
    }

    public void PlayDone() => _doneParticle.Play();

    public void PlayOpen() => _openParticle.Play();

    /// <summary>
    /// Blend indexes the settings directly, so a state without an entry would throw while a cell is
    /// drawn; this names each missing one beforehand.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => Enum.GetValues<ChainLevelStates>()
        .Except(_settings.Keys)
        .Select(state => new ContentException(Source, $"no settings for the state {state}"));

    private Settings Blend(ChainLevelStates from, ChainLevelStates to, float t) =>
        Settings.Lerp(_settings[from], _settings[to], t);

    private void Wear(Settings look)
    {
        // Must be stored before Resize, which reads the size from it.
        _lastSettings = look;
        (_fade.Alpha, _outline.Color, _fadeImage.Color) = (look.Fade, look.Outline, look.FadeColor);
        _rect.Owner.LocalPoint = look.Position;
        _mark.Scale = new Vector2(look.Mark);
        _titlePlane.Scale = new Vector2(look.TitleScale);
        _numberPlane.Scale = new Vector2(look.NumberScale);
        Resize();
    }

    private void GrowIn()
    {
        // Each part has its own window of the scale, so one change of Scale can bring the parts in
        // one after another.
        Grow(_viewModel, _scaleSettings);
        Grow(_numberModel, _numberSettings);
        Grow(_titleModel, _textSettings);
        Grow(_lineModel, _lineSettings);
        Resize();
    }

    // A part grows while the scale goes from the settings' time to their value; their delay is its starting width.
    private void Grow(SceneObject part, AnimSettings window)
    {
        // With a window from 0.2 to 0.7, a scale of 0.45 gives 0.5, and scales outside it give 0
        // or 1. An empty window gives 0 instead of dividing by zero.
        var t = window.Time == window.Value ? 0 : Maths.Clamp01((Scale - window.Time) / (window.Value - window.Time));
        var grown = window.Curve.Evaluate(t);
        // The height follows the curve from nothing, while the width starts at the delay: with a
        // delay of 0.5 and a curve value of 0.5 the part is 0.75 wide and 0.5 high.
        part.Scale = new Vector2(float.Lerp(window.Delay, 1, grown), grown);
    }

    private void Resize()
    {
        // At scale 0 the cell has its plain size, and at 1 the size of its look: a look of 1.4 at
        // scale 0.5 gives 1.2 times the plain size. Before the first look there is nothing to
        // apply.
        if (_lastSettings is { } look)
            _rect.Size = _sizeDelta * float.Lerp(1, look.Size, Scale);
    }

    /// <summary>The look of a cell in one state.</summary>
    public sealed record Settings
    {
        public Color Outline { get; init; }

        public Color FadeColor { get; init; }

        public float Fade { get; init; }

        public float Mark { get; init; }

        public float Size { get; init; } = 1;

        public float TitleScale { get; init; } = 1;

        public float NumberScale { get; init; } = 1;

        public Vector2 Position { get; init; }

        /// <summary>Not clamped, so that a curve may overshoot.</summary>
        public static Settings Lerp(Settings a, Settings b, float t) => new()
        {
            Outline = Color.Lerp(a.Outline, b.Outline, t),
            FadeColor = Color.Lerp(a.FadeColor, b.FadeColor, t),
            Fade = float.Lerp(a.Fade, b.Fade, t),
            Mark = float.Lerp(a.Mark, b.Mark, t),
            Size = float.Lerp(a.Size, b.Size, t),
            TitleScale = float.Lerp(a.TitleScale, b.TitleScale, t),
            NumberScale = float.Lerp(a.NumberScale, b.NumberScale, t),
            Position = Vector2.Lerp(a.Position, b.Position, t),
        };
    }
}
