using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>A row of tabs, one for each screen.</summary>
public interface ISwitchPanelView : IUIView
{
    event Action<ScreenTypes>? OnClick;

    /// <summary>Selects the centre screen.</summary>
    void Setup();

    /// <summary>A screen's tab, as something that items can fly to.</summary>
    ICountableView? GetCell(ScreenTypes screen);
}

/// <inheritdoc cref="ISwitchPanelView"/>
public sealed class SwitchPanelView : UIView, ISwitchPanelView
{
    [Authored] private List<SwitchButtonView> _button = [];

    public event Action<ScreenTypes>? OnClick;

    /// <summary>The selected screen.</summary>
    public ScreenTypes Currant
    {
        get;
        set
        {
            field = value;
            _button.ForEach(button => button.SetState(button.ScreenType == value));
        }
    }

    public void Setup() => Currant = ScreenTypes.Center;

    public ICountableView? GetCell(ScreenTypes screen) => _button.Find(button => button.ScreenType == screen);

    protected override void Activated() => _button.ForEach(button => button.OnClick += Select);

    protected override void Deactivated() => _button.ForEach(button => button.OnClick -= Select);

    private void Select(ScreenTypes screen)
    {
        Currant = screen;
        OnClick?.Invoke(screen);
    }
}

/// <summary>Slides to the screen whose tab is clicked.</summary>
public sealed class SwitchPanelController(ISwitchPanelView view, IUIManager uiManager)
{
    public void Setup(CancellationToken ct)
    {
        view.OnClick += screen => uiManager.Switch(screen, ct).Forget();
        view.Setup();
    }
}
