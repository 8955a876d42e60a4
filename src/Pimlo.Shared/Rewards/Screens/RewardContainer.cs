using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Holds one layout of slots for each number of stickers, and pops the slots in and out.</summary>
public sealed class RewardContainer : Component
{
    /// <summary>Its value is the angle that a slot turns from, and its delay the stagger.</summary>
    [Authored] private AnimSettings _showSettings;

    [Authored] private AnimSettings _hideSettings;
    [Authored] private List<Container> _containers = [];

    /// <summary>Where stickers rise from.</summary>
    [Authored] private SceneObject _bottom = null!;

    /// <summary>Hides every layout.</summary>
    public void Prepare() => _containers.ForEach(container => container.Root.Active = false);

    /// <summary>The slots of the first layout that has this many, if there is one.</summary>
    public IReadOnlyList<SceneObject>? GetPoints(int count) => GetContainer(count)?.Points;

    public Task AnimateShow(int count, CancellationToken ct) => Show(count, Vector2.Zero, ct);

    public Task AnimateShowFromBottom(int count, CancellationToken ct) => Show(count, _bottom.LocalPoint, ct);

    public Task AnimateHide(int count, CancellationToken ct) =>
        Wait.All((GetPoints(count) ?? []).Select((point, index) =>
            Move(point, index, new Pose(Vector2.Zero, Vector2.Zero, _hideSettings.Value), _hideSettings, ct)));

    private static Task Move(SceneObject point, int index, Pose to, AnimSettings settings, CancellationToken ct)
    {
        var turn = float.Ieee754Remainder(to.Rotation - point.LocalRotation, 360);
        return Wait.All(
            Play(Tween.MoveLocal(point, to.Position, settings.Time), settings.Delay * index),
            Play(Tween.Scale(point, to.Scale, settings.Time), settings.Delay * index),
            Play(Tween.Rotate(point, point.LocalRotation + turn, settings.Time), settings.Delay));

        Task Play(Tween tween, float delay) => tween.Eased(settings.Curve).After(delay).Until(ct).Task;
    }

    private Container? GetContainer(int count) => _containers.Find(container => container.Count == count);

    private Task Show(int count, Vector2 from, CancellationToken ct)
    {
        if (GetContainer(count) is not { } layout)
            return Task.CompletedTask;

        layout.Root.Active = true;
        return Wait.All(layout.Points.Select((point, index) =>
        {
            var rest = new Pose(point.LocalPoint, point.Scale, point.LocalRotation);
            (point.LocalPoint, point.Scale, point.LocalRotation) = (from, Vector2.Zero, _showSettings.Value);
            return Move(point, index, rest, _showSettings, ct);
        }));
    }

    /// <summary>One layout: an object whose children are the slots.</summary>
    public sealed class Container
    {
        public required SceneObject Root { get; init; }
        public IReadOnlyList<SceneObject> Points => Root.Children;
        public int Count => Points.Count;
    }

    private readonly record struct Pose(Vector2 Position, Vector2 Scale, float Rotation);
}
