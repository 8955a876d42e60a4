using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Opens the level map at the current level.</summary>
public sealed class LevelMapController(ILevelsMapView view, ISequenceManager sequenceManager)
{
    public ILevelsMapView View => view;

    public LevelMapController Request(MetaPayload payload, CancellationToken ct)
    {
        view.Initialize();
        view.JumpTo(sequenceManager.MainIndex);
        return this;
    }

    /// <summary>Starts the step to the current level after a win, and answers whether it did.</summary>
    public bool Animate(MetaPayload payload, CancellationToken ct)
    {
        var target = sequenceManager.MainIndex;
        if (payload.Results?.Exit != ExitTypes.Continue || target <= 0)
            return false;

        view.AnimateMove(target - 1, target, ct);
        return true;
    }
}
