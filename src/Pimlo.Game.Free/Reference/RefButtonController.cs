using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The button that shows a decor scene's finished picture.</summary>
public interface IRefButtonView : IButtonView;

/// <inheritdoc cref="IRefButtonView"/>
public sealed class RefButtonView : ButtonBase, IRefButtonView;

/// <summary>Opens a scene's finished picture when its button is clicked.</summary>
public sealed class RefButtonController(IRefButtonView view, IUIContext uiContext, ILevelIconProvider iconProvider)
{
    public event Action? OnClick;

    public RefButtonController Setup(LevelMeta meta, CancellationToken ct)
    {
        view.OnClick += () => Open(meta, ct);
        return this;
    }

    /// <summary>Runs an action whenever the picture opens.</summary>
    public RefButtonController Subscribe(Action action)
    {
        OnClick += action;
        return this;
    }

    private void Open(LevelMeta meta, CancellationToken ct)
    {
        uiContext.CreateWithController<RefPopupController, IRefPopupView>()
            .Request(iconProvider.Get(meta.Key), ct)
            .Forget();
        OnClick?.Invoke();
    }
}
