/*
 * Mirrors the state of the boosters onto the panel's buttons. Setup subscribes to the manager and
 * starts two polling loops for each enabled booster; a reported use refreshes the button as well.
 * Clicks go on to the input handler, and an advert request goes to the button of the booster that
 * made it. Dispose cancels the loops and drops the subscriptions.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Keeps each booster's button in step with it, and answers the turn when one is clicked.</summary>
public sealed class BoosterPanelController(
    IBoosterPanelView panelView,
    IBoosterMetaProvider metaProvider,
    IBoosterManager boosterManager,
    IBoosterInputHandler input,
    ISessionContext context) : IDisposable
{
    private readonly LatestRun _watch = new();

    private readonly Dictionary<BoosterTypes, IBoosterButton> _buttons =
        panelView.Buttons.ToDictionary(button => button.BoosterType);

    public void Setup()
    {
        panelView.OnDispose += _ => Dispose();
        boosterManager.OnUsed += UpdateState;
        boosterManager.OnRequested += OnAdsRequested;

        var ct = _watch.Begin();
        foreach (var button in panelView.Buttons)
        {
            var booster = boosterManager.Get(button.BoosterType)!;
            button.IsEnabled = booster.IsEnabled;
            if (!booster.IsEnabled)
                continue;

            // Observe reports before its first wait, so the button already has its state when
            // Setup returns.
            Observe(() => booster.CanActivate, _ => UpdateState(booster), ct).Forget();
            Observe(() => booster.CostsNothing, button.SetFree, ct).Forget();
            button.OnClick += OnClick;
        }
    }

    public void Dispose()
    {
        _watch.Cancel();
        boosterManager.OnUsed -= UpdateState;
        boosterManager.OnRequested -= OnAdsRequested;
        // Buttons of disabled boosters never got the handler; removing an absent handler does
        // nothing, so they need no check.
        foreach (var button in panelView.Buttons)
            button.OnClick -= OnClick;
    }

    /// <summary>Reports a flag now, and then in every frame in which it has changed.</summary>
    private static async Task Observe(Func<bool> read, Action<bool> report, CancellationToken ct)
    {
        while (true)
        {
            var value = read();
            report(value);
            // The loop has no exit of its own and ends only when something in it throws.
            await Wait.Until(() => read() != value, ct);
        }
    }

    private void UpdateState(IBooster booster)
    {
        var (button, openLevel) = (_buttons[booster.Type], metaProvider.Get(booster.Type)!.OpenLevel);
        // The index counts from zero: with an open level of 5, index 3 gives 4 and stays closed,
        // while index 4 gives 5 and opens.
        if (context.Payload.GlobalIndex + 1 < openLevel)
        {
            button.SetClosed(openLevel);
            return;
        }

        button.SetActive();
        button.Interactable = booster.CanActivate;
        button.SetSpent(booster.IsSpent);
    }

    private void OnClick(IBoosterButton button) => input.Activate(button.BoosterType);

    private void OnAdsRequested(IBooster booster, string place) => _buttons[booster.Type].RewardRequest(place);
}
