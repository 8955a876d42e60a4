using Package.Core;
using Package.Vibration;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>The machine that pops the corn. It serves other tasks, and never reports done.</summary>
public sealed class CinemaMiniCornMachineTask : MiniGameTaskBase
{
    [Authored] private AnimSettings _cornFall;
    [Authored] private SpritePoints _pointsHolder = null!;
    [Authored] private Template _cornTemplate = null!;
    [Authored] private SceneObject _spawnPoint = null!;
    [Authored] private SceneObject _acceptPoint = null!;
    [Authored] private SceneObject _holder = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IVibrate _vibrate = null!;

    private List<SceneObject> _points = [];

    /// <summary>Every corn that it has popped, wherever it is now.</summary>
    public List<CinemaMiniCorn> Corns { get; } = [];

    /// <summary>Where corn is poured in.</summary>
    public SceneObject AcceptPoint => _acceptPoint;

    public override void Initialize() => (_points, Completed) = ([.. _pointsHolder.Points], true);

    /// <summary>Drops a new corn on to a free spot, if there is one.</summary>
    public void SpawnCorn()
    {
        if (_points is [])
            return;

        var corn = CinemaMiniCorn.Spawn(_container, _cornTemplate, _holder, _spawnPoint.Position);
        Tween.Move(corn.Root, Host.Random.Draw(_points).Point, _cornFall.Time).Shaped(_cornFall, Lifetime);
        Corns.Add(corn);
        corn.Pop();
        _vibrate.VibrateLight();
    }
}
