/*
 * Offers the authored booster buttons as a read-only list and by type. Find searches the list for
 * both the public lookup and the gift animation, and yields null when no button has the type.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The row of booster buttons.</summary>
public interface IBoosterPanelView : IUIPanel
{
    IReadOnlyList<IBoosterButton> Buttons { get; }

    IBoosterButton? Get(BoosterTypes booster);

    /// <summary>Gives a booster's button the time to receive a gift.</summary>
    Task PlayAdd(BoosterTypes booster, CancellationToken ct);
}

/// <inheritdoc cref="IBoosterPanelView"/>
public sealed class BoosterPanelView : UIView, IBoosterPanelView
{
    [Authored] private SceneObject _panel = null!;
    [Authored] private List<BoosterButton> _buttons = [];

    public IReadOnlyList<IBoosterButton> Buttons => _buttons;

    public bool PanelActive
    {
        get => _panel.Active;
        set => _panel.Active = value;
    }

    public IBoosterButton? Get(BoosterTypes booster) => Find(booster);

    /// <summary>
    /// Without a matching button the result is a completed task, so the caller can await it without
    /// a check.
    /// </summary>
    public Task PlayAdd(BoosterTypes booster, CancellationToken ct) => Find(booster)?.PlayAdd(ct) ?? Task.CompletedTask;

    private BoosterButton? Find(BoosterTypes booster) => _buttons.Find(button => button.BoosterType == booster);
}
