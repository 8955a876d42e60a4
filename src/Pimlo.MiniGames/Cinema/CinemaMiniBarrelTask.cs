using Package.Core;
using Package.Vibration;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>The barrel that the popcorn ends up in. It serves the shovel, and never reports done.</summary>
public sealed class CinemaMiniBarrelTask : MiniGameTaskWithSpawn
{
    [Authored] private AnimSettings _cornFly;
    [Authored] private AnimSettings _cornFlyCurve;
    [Authored] private int _cornLayer;
    [Authored] private SceneObject _handler = null!;
    [Authored] private SpritePoints _pointsHandler = null!;
    [Inject] private IVibrate _vibrate = null!;

    private List<SceneObject> _points = [];

    /// <summary>Flies corns into the barrel, and ends when all have arrived.</summary>
    public Task Accept(IEnumerable<CinemaMiniCorn> corns) => Wait.All(corns.Select(Receive));

    protected override void OnInitialize() => (_points, Completed) = (_pointsHandler.Points, true);

    private async Task Receive(CinemaMiniCorn corn, int index)
    {
        try
        {
            var spot = _points is [] ? Owner : Host.Random.Draw(_points);
            corn.Root.MoveUnder(_handler);
            await corn.Fly(spot.Position, index, _cornFly, _cornFlyCurve, _cornLayer, Lifetime);
            corn.Pop();
            _vibrate.VibrateLight();
        }
        finally
        {
            corn.Delivered = true;
        }
    }
}
