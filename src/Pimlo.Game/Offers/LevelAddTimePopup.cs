/*
 * Makes two offers in one popup, more time first and then a retry. OnShow wires the close and
 * continue buttons, and Transform swaps continue for retry while the animation plays. Each button
 * answers through SetResult, so the caller awaits input again after Transform.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The offer of more time.</summary>
public interface ILevelAddTimePopup : IAdsPopup<ExitTypes>
{
    /// <summary>Turns it into the offer of a retry.</summary>
    Task Transform(CancellationToken ct);
}

/// <inheritdoc cref="ILevelAddTimePopup"/>
public sealed class LevelAddTimePopup : BasePopup<ExitTypes>, ILevelAddTimePopup
{
    private const string TransformTrigger = "Exit";

    [Authored] private float _transformLenght;
    [Authored] private Button _closeButton = null!;
    [Authored] private Button _continueButton = null!;
    [Authored] private Button _retryButton = null!;
    [Authored] private AdStatusView _status = null!;

    public Task Transform(CancellationToken ct)
    {
        // Wired only here, so retry gives no answer during the first offer. Close keeps its
        // handler and still answers Exit.
        _retryButton.Clicked += () => SetResult(ExitTypes.Retry);
        _continueButton.Clicked -= Continue;
        Animator.Trigger(TransformTrigger);
        return Wait.TrySeconds(_transformLenght, ct);
    }

    public void OnRewardRequested(string place) => _status.OnRewardRequested(place);

    public override IEnumerable<ContentException> FindMistakes() => Animator.Lacks(HideTrigger, TransformTrigger);

    protected override void OnShow()
    {
        _closeButton.Clicked += () => SetResult(ExitTypes.Exit);
        // A named method and not a lambda, because Transform needs an equal delegate to remove it.
        _continueButton.Clicked += Continue;
    }

    private void Continue() => SetResult(ExitTypes.Continue);
}
