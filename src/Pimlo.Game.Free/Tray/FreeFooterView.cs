using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>The sticker tray: one layer of icons, with a button at their end.</summary>
public interface IFreeFooterView : IFooterView
{
    /// <summary>Raised when the button that leaves the scene is clicked.</summary>
    event Action? OnCallHide;

    /// <summary>Raised when the button at the end of the row is clicked.</summary>
    event Action? OnPremiumClick;

    /// <summary>The parent of stickers that fly into the tray.</summary>
    SceneObject FlyRoot { get; }

    void UpdateState(FreeFooterStates state, bool animated);

    /// <summary>Rewrites the counter.</summary>
    void ShowScore(StageModel stage);
}

/// <inheritdoc cref="IFreeFooterView"/>
public sealed class FreeFooterView : FooterViewBase, IFreeFooterView
{
    [Authored] private FreeFooterComplexButton _premiumButton = null!;
    [Authored] private FooterLayerView _layer = null!;
    [Authored] private SceneObject _flyRoot = null!;
    [Authored] private SceneObject _scrollView = null!;
    [Authored] private SceneObject _scrollBar = null!;

    public event Action? OnCallHide;
    public event Action? OnPremiumClick;

    public SceneObject FlyRoot => _flyRoot;

    public override void Initialize(LevelModel level)
    {
        _layer.Owner.Active = true;
        _layer.Initialize(level.Stages[0], alwaysActive: true);
        _scrollView.SetParent(_layer.ScrollHolder);
        _scrollBar.SetParent(_layer.ScrollBarHolder);
    }

    public void UpdateState(FreeFooterStates state, bool animated) => _premiumButton.UpdateState(state, animated);

    public void ShowScore(StageModel stage) => _layer.ShowScore(stage);

    protected override void Created()
    {
        _layer.OnHideClick += () => OnCallHide?.Invoke();
        _premiumButton.OnClick += () => OnPremiumClick?.Invoke();
    }
}
