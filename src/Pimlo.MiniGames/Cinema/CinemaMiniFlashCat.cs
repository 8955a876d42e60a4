using Package.Core;
using Package.Vibration;

namespace Pimlo.MiniGames;

/// <summary>The cat, who is pleased with all that is put on its spots, and gives the finale in its turn.</summary>
public sealed class CinemaMiniFlashCat : MiniGameTaskBase
{
    [Authored] private string _putKey = null!;
    [Authored] private string _completeKey = null!;

    /// <summary>The seconds that the finale is given.</summary>
    [Authored] private float _completeLenght;

    [Authored] private Animator _animator = null!;
    [Inject] private IVibrate _vibrate = null!;

    public override void Initialize()
    {
        foreach (var place in Owner.FindAll<MiniGamePlaceId>().Where(place => place.Owner.IsLive))
            place.OnPlaced += () => React(_putKey);
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(_putKey, _completeKey);

    protected override void OnStart()
    {
        React(_completeKey);
        CallDone(_completeLenght);
    }

    private void React(string trigger)
    {
        _animator.Trigger(trigger);
        _vibrate.VibrateLight();
    }
}
