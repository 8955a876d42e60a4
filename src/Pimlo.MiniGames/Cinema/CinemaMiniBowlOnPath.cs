using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>The bowl, which keeps to a path when dragged and tips as it goes.</summary>
public sealed class CinemaMiniBowlOnPath : MiniGameTakeable
{
    private const float PathEnd = 0.99999f;

    /// <summary>The share of the way to the finger's point of the path that the bowl covers in a frame.</summary>
    [Authored] private float _hardness;

    [Authored] private AnimSettings _rotatePerPath;
    [Authored] private MiniGamePath _path = null!;

    /// <summary>Raised by every move to the end of the path.</summary>
    public event Action? OnCompleted;

    public override Vector3 Position
    {
        get => View.Position;
        set
        {
            var t = _path.EvaluateT(value);
            View.Position = Vector3.Lerp(View.Position, _path.EvaluateCurve(t), Maths.Clamp01(_hardness));
            View.Rotation = _rotatePerPath.Curve.Evaluate(t) * _rotatePerPath.Value;
            if (t > PathEnd)
                OnCompleted?.Invoke();
        }
    }
}
