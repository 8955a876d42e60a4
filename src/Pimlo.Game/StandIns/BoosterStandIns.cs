using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>In place of the boosters: there are none.</summary>
public sealed class BoosterManagerStandIn : IBoosterManager
{
    public event Action<IBooster>? OnUsed { add { } remove { } }
    public event Action<IBooster, string>? OnRequested { add { } remove { } }

    public bool IsActive => false;

    public IBooster? Get(BoosterTypes booster) => null;

    public Task Activate(BoosterTypes type, CancellationToken ct) => Task.CompletedTask;

    public void SetFree(BoosterTypes booster, bool isFree) { }
}

/// <summary>The row of booster buttons.</summary>
public interface IBoosterPanelView : IUIView;

/// <summary>In place of the row of booster buttons: nothing to see.</summary>
public sealed class BoosterPanelStandIn : UIView, IBoosterPanelView;

/// <summary>In place of the wiring of the booster buttons.</summary>
public sealed class BoosterPanelController
{
    public void Setup() { }
}
