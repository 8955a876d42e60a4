using Pimlo.Core;

namespace Pimlo.MiniGames;

/// <summary>Moves a picture to another sorting order when its group starts or ends.</summary>
public sealed class MiniGameChangeLayerAction : MiniGameActionBase
{
    [Authored] private Modes _mode;
    [Authored] private int _targetLayer;
    [Authored] private SpriteHolder _spriteHolder = null!;

    /// <summary>When the layer changes.</summary>
    public enum Modes
    {
        OnStart,
        OnCompleted,
    }

    protected override void OnStart() => ChangeLayer(Modes.OnStart);

    protected override void OnCompleted() => ChangeLayer(Modes.OnCompleted);

    private void ChangeLayer(Modes now)
    {
        if (_mode == now)
            _spriteHolder.Layer = _targetLayer;
    }
}
