/*
 * Paints a level's number, progress and bar colour onto the play button, rewriting them together
 * so that Setup can be repeated whenever the level changes.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <inheritdoc cref="IPlayButton"/>
public sealed class PlayButton : ButtonBase, IPlayButton
{
    private const float LeastProgress = 0.001f;

    [Authored] private Color _defaultColor;
    [Authored] private Color _premiumColor;
    [Authored] private Graphic _barFill = null!;
    [Authored] private ProgressBar _progressBar = null!;
    [Authored] private LocalizeComponent _localize = null!;

    public void Setup(LevelData data)
    {
        var progress = data.ShownProgress();
        _localize.Localize(data.Index + 1);
        // At 0.001 or less the bar is hidden rather than drawn empty.
        _progressBar.ActiveSelf = progress > LeastProgress;
        _progressBar.Value = progress;
        _barFill.Color = data.PremiumPlay ? _premiumColor : _defaultColor;
    }
}
