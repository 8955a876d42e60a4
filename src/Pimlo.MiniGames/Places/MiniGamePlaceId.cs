namespace Pimlo.MiniGames;

/// <summary>A spot that catches the object which belongs on it.</summary>
public sealed class MiniGamePlaceId : MiniGameModel
{
    [Authored] private float _minDistance;
    [Authored] private int _targetLayer;

    public event Action? OnPlaced;

    /// <summary>Whether the spot is open.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The sorting order of an object placed here.</summary>
    public int Layer => _targetLayer;

    public bool IsInside(SceneObject point) => Active && Vector2.Distance(Owner.Point, point.Point) < _minDistance;

    public void Put() => OnPlaced?.Invoke();
}
