using Package.Core;
using Package.ViewSystem;

namespace Pimlo.FreeGame;

/// <summary>What the button at the end of the tray shows.</summary>
public enum FreeFooterStates
{
    /// <summary>Nothing: it has no width.</summary>
    None,

    /// <summary>An extra pack is on offer.</summary>
    AddButton,

    /// <summary>The tray is empty, and levels have more to win.</summary>
    PlayLevels,

    /// <summary>The tray is empty, and nothing is left to win.</summary>
    AllDone,
}

/// <summary>The button that follows the tray's last icon, with a face for each state.</summary>
public sealed class FreeFooterComplexButton : UIView, IUpdate
{
    [Authored] private AnimSettings _sizeAnimation;
    [Authored] private List<GenericPair<FreeFooterStates, FreeFooterButtonEntity>> _stateViews = [];
    [Authored] private LayoutRect _rect = null!;
    [Authored] private Button _button = null!;

    private readonly LatestRun _resizing = new();
    private Vector2 _size;

    public event Action? OnClick;

    public FreeFooterStates State { get; private set; }

    /// <summary>How much of its full width it has.</summary>
    public float SizeRatio
    {
        get => _size.X == 0 ? 0 : Maths.Clamp01(_rect.Size.X / _size.X);
        set => _rect.Size = _size with { X = _size.X * value };
    }

    public void UpdateState(FreeFooterStates state, bool animated)
    {
        FaceOf(State)?.SetState(false, animated);
        FaceOf(State = state)?.SetState(true, animated);
        UpdateSize(state == FreeFooterStates.None ? 0 : 1, animated).Forget();
    }

    void IUpdate.Update()
    {
        if (Owner.Parent is { Children: [.., var last] children } && last != Owner)
            Owner.SiblingIndex = children.Count - 1;
    }

    protected override void Created()
    {
        _size = _rect.Size;
        _button.Clicked += () => OnClick?.Invoke();
        _stateViews.ForEach(pair => pair.Value.SetState(false, animated: false));
    }

    private FreeFooterButtonEntity? FaceOf(FreeFooterStates state) =>
        _stateViews.Find(pair => pair.Key == state)?.Value;

    private async Task UpdateSize(float end, bool animated)
    {
        var (start, ct) = (SizeRatio, _resizing.Begin(Lifetime));
        if (!animated || await _sizeAnimation.Run(Step, ct))
            SizeRatio = end;

        void Step(float ratio) => SizeRatio = float.Lerp(start, end, Maths.Clamp01(ratio));
    }
}
