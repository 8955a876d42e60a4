/*
 * Carries corn to the barrel on a fixed set of points, each holding one corn. Contact with a loose
 * corn runs TryTake, which moves a point from the free list to the taken one. Meeting a barrel
 * with a load runs Deliver, which frees the points and hands the corn over. This repeats until all
 * the corn that the machine has popped so far is delivered.
 */
using Package.Core;
using Package.Vibration;

namespace Pimlo.MiniGames;

/// <summary>The shovel, which picks up the corn that it touches and tips it into the barrel that it meets.</summary>
public sealed class CinemaMiniShovelTask : MiniGameTaskWithSpawn, ITriggerContacts
{
    private const float DoneDelay = 0.33f;

    /// <summary>How far from a corn a carrying point may be.</summary>
    [Authored] private float _minDistance;

    [Authored] private string _deliveryKey = null!;
    [Authored] private CinemaMiniCornMachineTask _cornMachine = null!;
    [Authored] private MiniGameTakeable _takeable = null!;
    [Authored] private SpritePoints _pointsHolder = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private SceneObject _holder = null!;
    [Authored] private MiniGameCue? _doneCue;
    [Inject] private IVibrate _vibrate = null!;

    private readonly List<SceneObject> _free = [];
    private readonly List<SceneObject> _taken = [];
    private readonly List<CinemaMiniCorn> _corn = [];

    public void TriggerEnter(PolygonCollider other)
    {
        if (_taken.Count > 0 && other.Owner.Find<CinemaMiniBarrelTask>() is { } barrel)
            Deliver(barrel).Forget();
    }

    public void TriggerStay(PolygonCollider other)
    {
        if (_takeable.Enabled && other.Owner.Find<CinemaMiniCorn>() is { Taken: false } corn)
            TryTake(corn);
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(_deliveryKey);

    protected override void OnInitialize() => _free.AddRange(_pointsHolder.Points);

    private void TryTake(CinemaMiniCorn corn)
    {
        // MinBy gives null when no point is free, so a full shovel takes nothing. With a limit of
        // 0.5, a corn 0.4 from the nearest point is taken and one 0.6 away stays.
        if (_free.MinBy(DistanceToCorn) is not { } point || DistanceToCorn(point) > _minDistance)
            return;

        corn.Taken = true;
        corn.Root.MoveUnder(_holder);
        corn.Root.Position = point.Position;
        _free.Remove(point);
        _taken.Add(point);
        _corn.Add(corn);
        corn.Pop();
        _vibrate.VibrateLight();

        float DistanceToCorn(SceneObject spot) => Vector3.Distance(spot.Position, corn.Root.Position);
    }

    private async Task Deliver(CinemaMiniBarrelTask barrel)
    {
        // Taking stays off until Accept returns, because the barrel is given the live list, which
        // must not grow meanwhile. Emptying the taken points before the await keeps a second
        // contact from starting another delivery.
        _takeable.Enabled = false;
        _free.AddRange(_taken);
        _taken.Clear();
        _animator.SetBool(_deliveryKey, true);
        await barrel.Accept(_corn);
        _corn.Clear();
        _animator.SetBool(_deliveryKey, false);

        if (_cornMachine.Corns.TrueForAll(corn => corn.Delivered))
        {
            _doneCue?.Play();
            CallDone(DoneDelay);
        }
        else
        {
            _takeable.Enabled = true;
        }
    }
}
