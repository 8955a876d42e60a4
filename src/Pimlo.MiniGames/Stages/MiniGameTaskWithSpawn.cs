using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>A task whose model waits out of sight, and slides in when the task starts.</summary>
public abstract class MiniGameTaskWithSpawn : MiniGameTaskBase
{
    [Authored] private AnimSettings _showSettings;
    [Authored] private SceneObject _model = null!;
    [Authored] private SceneObject _hidePoint = null!;
    [Authored] private SceneObject _showPoint = null!;

    public override void Initialize()
    {
        _model.Position = _hidePoint.Position;
        OnInitialize();
        Owner.Active = false;
    }

    protected virtual void OnInitialize() { }

    protected override void OnStart()
    {
        Owner.Active = true;
        Tween.Move(_model, _showPoint.Point, _showSettings.Time).Eased(_showSettings.Curve).Until(Lifetime);
    }
}
