namespace Package.ViewSystem;

public interface IButtonView : IUIView
{
    event Action? OnClick;
}

/// <summary>A view that reports the clicks of a button while it is live.</summary>
public class ButtonBase : UIView, IButtonView
{
    [Authored] private Button _button = null!;

    public event Action? OnClick;

    protected virtual void CallClick() => OnClick?.Invoke();

    protected override void Activated() => _button.Clicked += CallClick;

    protected override void Deactivated() => _button.Clicked -= CallClick;
}
