/*
 * Shows each stage of a level on its own layer and passes a single strip of icons between them.
 * Initialize maps stages to layers and subscribes to the level. A stage start moves the strip onto
 * its layer and activates that, and a finished stage sends the strip back to its resting place and
 * slides the layer away.
 */
using Package.Core;
using Package.SoundSystem;

namespace Pimlo.Game;

/// <summary>
/// The footer of a level: a pile of layers, one for each stage, of which the topmost holds the icons.
/// </summary>
public sealed class FooterView : FooterViewBase
{
    private const float RevealDelay = 0.2f;

    [Authored] private List<FooterLayerView> _layers = null!;
    [Authored] private FooterLayerView _premiumLayer = null!;

    /// <summary>Where the strip of icons rests between stages.</summary>
    [Authored] private SceneObject _scrollHolder = null!;

    [Authored] private SceneObject _scrollView = null!;
    [Authored] private SceneObject _scrollBar = null!;

    /// <summary>Keeps the places of the counters centred, however many stages there are.</summary>
    [Authored] private Row _counterRow = null!;

    [Inject] private ISoundService _soundService = null!;

    private Dictionary<StageModel, FooterLayerView> _layersMap = [];

    public override void Initialize(LevelModel level)
    {
        _layersMap = [];
        foreach (var layer in _layers.Append(_premiumLayer))
            layer.HideImmediate();

        // The layers copy the positions of their counter places when initialized, so the row has
        // to be arranged before that.
        ArrangeCounters(level);
        foreach (var (position, stage) in level.Stages.Index())
        {
            // The position counts premium stages too: if the third stage is premium, the layer at
            // index 2 stays hidden.
            var layer = _layersMap[stage] = stage.IsPremium ? _premiumLayer : _layers[position];
            (layer.Owner.Active, layer.Active) = (true, false);
            // Active was set to false just before because its setter ignores a repeated true,
            // which would leave a reused layer in its old pose.
            layer.Initialize(stage, alwaysActive: false);
        }

        level.OnStageStart += stage => ActivateLayer(stage).Forget();
        level.OnStageDone += HideLayer;
    }

    private void ArrangeCounters(LevelModel level)
    {
        foreach (var (index, place) in _counterRow.Owner.Children.Index())
            place.Active = level.Stages.Any(stage => stage.Index == index && !stage.IsPremium);
        _counterRow.Arrange();
    }

    private async Task ActivateLayer(StageModel stage)
    {
        if (!_layersMap.TryGetValue(stage, out var layer))
            return;

        _scrollView.SetParent(layer.ScrollHolder);
        _scrollBar.SetParent(layer.ScrollBarHolder);
        if (stage.IsPremium || await Wait.TrySeconds(RevealDelay, Lifetime))
            layer.Activate();
    }

    private void HideLayer(StageModel stage)
    {
        // The strip is taken out first, or it would slide off and be switched off with the layer.
        _scrollView.SetParent(_scrollHolder);
        _layersMap[stage].Hide(stage);
        _soundService.PlaySound(SoundType.Spinner);
    }
}
