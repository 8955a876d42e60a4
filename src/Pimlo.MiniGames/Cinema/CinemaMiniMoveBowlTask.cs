/*
 * Fills a bowl with corn, and empties it once the bowl's path is done. Initialize spawns a corn on
 * each bowl point and listens for the path's end, which starts PourAndLeave. The corns then fly to
 * the machine in overlapping flights, and each that lands is swapped for a new one there. Only
 * after the last has landed does the bowl move away, hide and report done.
 */
using Package.Core;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>A bowl of corn that empties into the machine at the end of its path, and then leaves.</summary>
public sealed class CinemaMiniMoveBowlTask : MiniGameTaskBase
{
    private const float CornScale = 1.1f;
    private const float AcceptRadius = 0.5f;

    [Authored] private AnimSettings _cornFly;
    [Authored] private AnimSettings _cornFlyCurve;
    [Authored] private AnimSettings _bowlMove;
    [Authored] private AnimSettings _bowlRotate;
    [Authored] private int _cornLayer;
    [Authored] private int _cornFlyLayer;
    [Authored] private SpritePoints _bowlPoints = null!;
    [Authored] private CinemaMiniBowlOnPath _bowl = null!;
    [Authored] private CinemaMiniCornMachineTask _cornMachine = null!;
    [Authored] private Template _cornTemplate = null!;
    [Authored] private SceneObject _bowlHidePoint = null!;
    [Authored] private SceneObject _holder = null!;
    [Authored] private MiniGameCue? _pourCue;
    [Inject] private DiContainer _container = null!;

    private readonly List<CinemaMiniCorn> _corns = [];

    public override void Initialize()
    {
        _bowl.OnCompleted += OnBowlDone;
        // Each draw takes its point out of the list, which is what ends the loop, so it works on a
        // copy.
        for (var points = _bowlPoints.Points.ToList(); points.Count > 0;)
        {
            var corn = CinemaMiniCorn.Spawn(_container, _cornTemplate, _holder, Host.Random.Draw(points).Position);
            (corn.Root.Scale, corn.Layer) = (new Vector2(CornScale), _cornLayer);
            _corns.Add(corn);
        }
    }

    private void OnBowlDone()
    {
        _bowl.OnCompleted -= OnBowlDone;
        _bowl.Enabled = false;
        _pourCue?.Play();
        PourAndLeave().Forget();
    }

    private async Task PourAndLeave()
    {
        // Highest first, and of two at one height the left one: (0, 2) scores 2.00 and (1, 2)
        // scores 1.99. The place in this order becomes the index that stretches the random wait in
        // Fly, so index 0 leaves at once.
        var topFirst = _corns.OrderByDescending(corn => corn.Root.LocalPoint.Y - 0.01f * corn.Root.LocalPoint.X);
        await Wait.All(topFirst.Select(Pour));

        var move = Tween.Move(Owner, _bowlHidePoint.Point, _bowlMove.Time);
        var turn = Tween.Rotate(Owner, Owner.LocalRotation + _bowlRotate.Value, _bowlRotate.Time);
        await Wait.All(move.Shaped(_bowlMove, Lifetime).Task, turn.Shaped(_bowlRotate, Lifetime).Task);
        Owner.Active = false;
        CallDone(0);
    }

    private async Task Pour(CinemaMiniCorn corn, int index)
    {
        var end = _cornMachine.AcceptPoint.Position + new Vector3(Host.Random.InsideUnitCircle() * AcceptRadius, 0);
        await corn.Fly(end, index, _cornFly, _cornFlyCurve, _cornFlyLayer, Lifetime);
        // The bowl's corn ends here; the machine makes its own, or none if it has no free spot
        // left.
        corn.Dispose();
        _cornMachine.SpawnCorn();
    }
}
