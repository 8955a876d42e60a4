/*
 * Opens a tooltip listing the box's rewards at a fixed point when the button is clicked. The
 * authored rewards apply until Setup replaces them.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A box that tells, when it is pressed, which rewards it holds.</summary>
public sealed class BoxRewardView : UIView
{
    [Authored] private ToolTipDesign _tipDesign;
    [Authored] private float _tooltipSize = 1;
    [Authored] private Button _button = null!;
    [Authored] private SceneObject _tipPoint = null!;
    [Authored] private List<RewardData> _rewards = [];
    [Inject] private IToolTipEmitter _toolTip = null!;

    private CancellationToken _ct;

    /// <summary>
    /// Keeps the caller's list itself, so later changes to it show in the next tooltip.
    /// </summary>
    public void Setup(List<RewardData> rewards) => (_rewards, _ct) = (rewards, Lifetime);

    /// <summary>
    /// Paired with Deactivated, so switching the view off and on leaves a single handler.
    /// </summary>
    protected override void Activated() => _button.Clicked += CallTooltip;

    protected override void Deactivated() => _button.Clicked -= CallTooltip;

    private void CallTooltip() => _toolTip.Request(_tipPoint, _rewards, _ct, _tooltipSize, _tipDesign);
}
