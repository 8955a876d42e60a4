using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A bubble that lists rewards.</summary>
public interface IToolTipView : IUIView
{
    /// <summary>Fills the bubble, and ends when it has grown.</summary>
    Task Setup(IReadOnlyList<RewardData> rewards, float scale, ToolTipDesign design, CancellationToken ct);

    /// <summary>Shrinks the bubble, and disposes it.</summary>
    Task Close(CancellationToken ct);
}

/// <inheritdoc cref="IToolTipView"/>
public sealed class ToolTipView : UIView, IToolTipView
{
    /// <summary>The first serves for any design that is not listed.</summary>
    [Authored] private Pair[] _designs = null!;

    [Authored] private AnimSettings _showAnimation;
    [Authored] private AnimSettings _hideAnimation;
    [Authored] private SceneObject _view = null!;
    [Authored] private Graphic[] _innerView = [];
    [Authored] private Graphic[] _outlineView = [];

    /// <summary>One for each currency that the bubble can show.</summary>
    [Authored] private RewardItem[] _rewardViews = [];

    public Task Setup(IReadOnlyList<RewardData> rewards, float scale, ToolTipDesign design, CancellationToken ct)
    {
        var colors = _designs.FirstOrDefault(pair => pair.Design == design, _designs[0]);
        Array.ForEach(_innerView, graphic => graphic.Color = colors.Inner);
        Array.ForEach(_outlineView, graphic => graphic.Color = colors.Outline);
        foreach (var item in _rewardViews)
        {
            if (rewards.FirstOrDefault(reward => reward.CurrencyType == item.Currency) is { } reward)
                item.Setup(reward.Value);
            else
                item.SetActive(false);
        }

        _view.Scale = Vector2.Zero;
        return Resize(scale, _showAnimation, ct);
    }

    public async Task Close(CancellationToken ct)
    {
        await Resize(0, _hideAnimation, ct);
        Dispose();
    }

    private Task<bool> Resize(float scale, AnimSettings settings, CancellationToken ct) =>
        Tween.Scale(_view, new Vector2(scale), settings.Time)
            .Eased(settings.Curve).After(settings.Delay).Until(ct).Task;

    /// <summary>The colours of one design.</summary>
    public sealed record Pair(ToolTipDesign Design, Color Outline, Color Inner);
}
