/*
 * Decides whether a won level leads to a reward screen and leaves the screen to subclasses.
 * OnSessionStarted tests the level once and stores the answer, which AfterWinScreen then follows.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Shows a reward after the win screen, from the level on at which rewards begin.</summary>
public abstract class MetaRewardHookBase(IOrvConfig orvConfig, IUIManager uiManager) : APIHookBase
{
    private bool _isActive;

    protected IOrvConfig OrvConfig => orvConfig;
    protected IUIManager UiManager => uiManager;

    /// <summary>
    /// Switches the whole hook by configuration, whereas the overload with a payload judges a
    /// single level.
    /// </summary>
    public override bool IsActive() => OrvConfig.Meta.MetaEnabled;

    public override Task OnSessionStarted(GamePayload payload, CancellationToken ct)
    {
        _isActive = IsActive(payload);
        return Task.CompletedTask;
    }

    public override Task AfterWinScreen(ExitTypes result, CancellationToken ct) =>
        _isActive ? ShowRewardScreen(result, ct) : Task.CompletedTask;

    /// <summary>
    /// GlobalIndex counts from zero: with a minimum of 5, GlobalIndex 4 is the first to qualify.
    /// </summary>
    protected virtual bool IsActive(GamePayload payload) =>
        payload.GlobalIndex + 1 >= OrvConfig.Meta.MetaRewardsMinLevel;

    protected abstract Task ShowRewardScreen(ExitTypes exit, CancellationToken ct);
}
