namespace Pimlo.MiniGames;

/// <summary>Spots on a jittered grid below its object. They are made once, and are the same in every run.</summary>
public sealed class SpritePoints : Component
{
    /// <summary>About how many spots are wanted: the grid has its square root, plus one, along each side.</summary>
    [Authored] private int _count = 1;

    [Authored] private float _randomize;
    [Authored] private Vector2 _lb;
    [Authored] private Vector2 _rt;

    /// <summary>The shape of the picture, outside which no spot is kept; the whole grid unless set.</summary>
    [Authored] private Vector2[] _outline = [];

    public List<SceneObject> Points => field ??= RebuildPoints();

    private List<SceneObject> RebuildPoints()
    {
        var (points, random) = (new List<SceneObject>(), new Random(_count));
        var steps = Math.Max((int)MathF.Ceiling(MathF.Sqrt(_count)), 1);
        for (var row = 0; row <= steps; row++)
        {
            for (var column = 0; column <= steps; column++)
            {
                var jitter = new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)) * _randomize;
                var point = _lb + (_rt - _lb) * new Vector2(column, row) / steps + jitter;
                if (_outline is [] || Polygon.Contains(_outline, point))
                    points.Add(new SceneObject($"[{column}, {row}]", Owner) { LocalPoint = point });
            }
        }

        return points;
    }
}
