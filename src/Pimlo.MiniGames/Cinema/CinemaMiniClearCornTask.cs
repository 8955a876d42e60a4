/*
 * Throws corn out of a picture in step with how much of it has been erased. Initialize hooks up
 * the picture and copies the landing points, and OnStart lets the erasing begin. Each erasing
 * event then throws as many corns as have fallen due, and clearing the picture plays the cue and
 * calls CallDone.
 */
using Package.Core;
using Package.Vibration;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>A picture to wipe clear, from which corn jumps out from under the finger.</summary>
public sealed class CinemaMiniClearCornTask : MiniGameTaskBase
{
    /// <summary>
    /// Scales the random offset from the end of the erasing line at which a corn appears.
    /// </summary>
    private const float Scatter = 0.33f;
    private const float DoneDelay = 1;

    [Authored] private AnimSettings _scaleAnimation;

    /// <summary>Its value is the height of the jump, and its delay the most by which a jump may last longer.</summary>
    [Authored] private AnimSettings _flyAnimation;

    [Authored] private Template _cornTemplate = null!;
    [Authored] private SceneObject _cornHolder = null!;
    [Authored] private SpritePoints _pointsCreator = null!;
    [Authored] private ErasableImage _erasable = null!;
    [Authored] private MiniGameCue? _doneCue;
    [Inject] private DiContainer _container = null!;
    [Inject] private IVibrate _vibrate = null!;

    private List<SceneObject> _points = [];
    /// <summary>
    /// Corns thrown so far. It only rises, so no corn is thrown twice for the same share of the
    /// picture.
    /// </summary>
    private int _progress;

    public override void Initialize()
    {
        _erasable.OnErasing += OnErasing;
        _erasable.OnCompleted += OnCleared;
        _erasable.Initialize();
        _points = [.. _pointsCreator.Points];
    }

    protected override void OnStart() => _erasable.Enabled = true;

    private void OnErasing(IErasable picture, IErasingLine line)
    {
        // The total due is the erased share of the point count, rounded up. With 10 points and a
        // ratio of 0.25, 3 are due; if 1 is already out, 2 more fly now. The first slight wipe
        // thus throws one, and a big wipe catches up in a single event. With no points nothing is
        // due, so Draw is not called on an empty list.
        for (var due = (int)MathF.Ceiling(picture.EraseRatio * _points.Count); _progress < due; _progress++)
            Throw(line.End + Host.Random.InsideUnitCircle() * Scatter, Host.Random.Draw(_points).Point);
    }

    private void OnCleared(IErasable picture)
    {
        _doneCue?.Play();
        CallDone(DoneDelay);
    }

    private void Throw(Vector2 from, Vector2 to)
    {
        var (corn, random) = (_container.Instantiate(_cornTemplate, _cornHolder), Host.Random);
        (corn.Point, corn.Scale, corn.Rotation) = (from, Vector2.One, random.Between(0, 360));

        var (fly, grow) = (_flyAnimation, _scaleAnimation);
        // Drawn once and shared by the spin and the jump, so both end together. A Time of 1 and a
        // Delay of 0.5 give between 1 and 1.5 seconds. The growth keeps its own time.
        var seconds = fly.Time + random.Between(0, fly.Delay);
        // The tweens are bound to this task's Lifetime, so they do not run on after it.
        Tween.Rotate(corn, corn.LocalRotation + random.Next(360), seconds).Eased(fly.Curve).Until(Lifetime);
        Tween.Scale(corn, new Vector2(grow.Value), grow.Time).Eased(grow.Curve).Until(Lifetime);
        Tween.Jump(corn, to, fly.Value, seconds).Eased(fly.Curve).Until(Lifetime);
        corn.Find<MiniGameCue>()?.Play();
        _vibrate.VibrateLight();
    }
}
