using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>Brings a stage on to the screen, and takes it away for good.</summary>
public interface IStageAnimation
{
    Task Show(CancellationToken ct);

    Task Hide(CancellationToken ct);
}

/// <summary>Slides a stage in from one point and out to another.</summary>
public sealed class StageAnimations : Component, IStageAnimation
{
    [Authored] private AnimSettings _hide;
    [Authored] private AnimSettings _show;
    [Authored] private SceneObject _hidePoint = null!;
    [Authored] private SceneObject _showPoint = null!;
    [Authored] private SceneObject _fromPoint = null!;
    [Authored] private MiniGameCue? _showCue;

    public Task Show(CancellationToken ct)
    {
        Owner.Active = true;
        _showCue?.Play();
        return Move(_fromPoint, _showPoint, _show, ct);
    }

    public async Task Hide(CancellationToken ct)
    {
        await Move(_showPoint, _hidePoint, _hide, ct);
        Owner.Destroy();
    }

    private Task Move(SceneObject from, SceneObject to, AnimSettings settings, CancellationToken ct)
    {
        Owner.Position = from.Position;
        return Tween.Move(Owner, to.Point, settings.Time).Shaped(settings, ct).Task;
    }
}
