namespace Pimlo.MiniGames;

/// <summary>A Catmull-Rom curve from its second control point to its last but one.</summary>
public sealed class MiniGamePath : Component
{
    private const int FewestPoints = 4;

    [Authored] private List<SceneObject> _controlPoints = [];

    /// <summary>A point of the piece that runs from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector3 GetCatmullRomPosition(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u) => 0.5f * (
        2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u * u + (3 * p1 - p0 - 3 * p2 + p3) * u * u * u);

    /// <summary>How far a point lies along the straight line between the curve's ends, from 0 to 1.</summary>
    public float EvaluateT(Vector3 point)
    {
        if (_controlPoints.Count < 2)
            return 0;

        var chord = _controlPoints[^2].Position - At(1);
        return chord.LengthSquared() < 1e-5f
            ? 0
            : Maths.Clamp01(Vector3.Dot(point - At(1), chord) / chord.LengthSquared());
    }

    public Vector3 EvaluateCurve(float t)
    {
        var pieces = _controlPoints.Count - FewestPoints + 1;
        if (pieces < 1)
            return Vector3.Zero;

        var i = Math.Clamp((int)(pieces * t), 0, pieces - 1);
        return GetCatmullRomPosition(At(i), At(i + 1), At(i + 2), At(i + 3), pieces * t - i);
    }

    /// <summary>The point of the curve that stands for a point of the world.</summary>
    public Vector3 Evaluate(Vector3 point) => EvaluateCurve(EvaluateT(point));

    public override IEnumerable<ContentException> FindMistakes() => _controlPoints.Count < FewestPoints
        ? [new ContentException(Source, $"a path needs {FewestPoints} control points")]
        : [];

    private Vector3 At(int index) => _controlPoints[index].Position;
}
