using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>The tray of one stage, with its counter. Its place is its parent's origin.</summary>
public sealed class FooterLayerView : Component
{
    [Authored] private bool _isPremium;
    [Authored] private AnimSettings _hideSettings;
    [Authored] private AnimSettings _showSettings;
    [Authored] private Button? _hideButton;
    [Authored] private CounterView _counter = null!;
    [Authored] private SceneObject _counterRoot = null!;
    [Authored] private SceneObject _counterActive = null!;
    [Authored] private SceneObject _counterDisabled = null!;

    /// <summary>Its local position is where the layer slides to.</summary>
    [Authored] private SceneObject _hidePoint = null!;

    /// <summary>The counter's place for each stage index.</summary>
    [Authored] private List<SceneObject> _counterPoints = null!;

    public event Action? OnHideClick;

    [Authored] public SceneObject ScrollHolder { get; private set; } = null!;
    [Authored] public SceneObject ScrollBarHolder { get; private set; } = null!;

    /// <summary>Whether its stage is the one being played. Setting it puts the layer back in its place.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field && value)
                return;

            field = value;
            _counter.Active = value || _isPremium;
            Owner.LocalPoint = Vector2.Zero;
            _counter.Root.LocalPoint = (value ? _counterActive : _counterDisabled).LocalPoint;
        }
    }

    /// <summary>Counts a stage and, unless always active, takes the pose that the stage's state calls for.</summary>
    public void Initialize(StageModel model, bool alwaysActive)
    {
        _counterRoot.Point = _counterPoints[model.Index].Point;
        _counter.Initialize(model);
        if (alwaysActive || model is { Done: false, Active: true })
            Active = true;
        else if (model.Done || _isPremium)
            HideImmediate();
    }

    /// <summary>Makes it the layer being played; a premium one slides in.</summary>
    public void Activate()
    {
        if (Active)
            return;

        if (_isPremium)
            Owner.Active = true;
        Active = true;
        if (_isPremium)
            Show();
    }

    public void ShowScore(StageModel stage) => _counter.ShowScore(stage);

    public void Show()
    {
        Owner.LocalPoint = _hidePoint.LocalPoint;
        SlideTo(Vector2.Zero, _showSettings);
    }

    public void Hide(StageModel stage) => SlideAway().Forget();

    public void HideImmediate()
    {
        Tween.Kill(Owner);
        Owner.Active = false;
    }

    protected override void Created() => _hideButton?.Clicked += () => OnHideClick?.Invoke();

    private async Task SlideAway()
    {
        if (await SlideTo(_hidePoint.LocalPoint, _hideSettings))
            HideImmediate();
    }

    private Tween SlideTo(Vector2 point, AnimSettings settings)
    {
        Tween.Kill(Owner);
        return Tween.MoveLocal(Owner, point, settings.Time).Eased(settings.Curve).After(settings.Delay);
    }
}
