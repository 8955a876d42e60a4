using System.Runtime.CompilerServices;

namespace Pimlo.Engine;

/// <summary>
/// A change over game time. It starts by itself, from the value that it finds when its delay is over. Awaiting it
/// never throws: it answers whether the tween reached its end, or was killed or lost its target first.
/// </summary>
public sealed class Tween
{
    private readonly Completion<bool> _end = new();
    private readonly object _target;
    private readonly float _seconds;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Curve _curve = Curve.Settle;
    private CancellationToken _ct;
    private bool _completesOnCancel;
    private int _passes = 1;
    private float _time;

    private Tween(object target, float seconds, Func<Action<float>> begin)
    {
        (_target, _seconds, _begin) = (target, seconds, begin);
        Host.Current.Tweens.Add(this);
    }

    public Task<bool> Task => _end.Task;

    /// <summary>Calls <paramref name="apply"/> with the eased progress.</summary>
    public static Tween Value(object target, float seconds, Action<float> apply) => new(target, seconds, () => apply);

    public static Tween Scale(SceneObject target, Vector2 to, float seconds) =>
        From(target, seconds, () => target.Scale, (from, t) => target.Scale = Vector2.Lerp(from, to, t));

    public static Tween Move(SceneObject target, Vector2 to, float seconds) => Jump(target, to, 0, seconds);

    public static Tween MoveLocal(SceneObject target, Vector2 to, float seconds) =>
        From(target, seconds, () => target.LocalPoint, (from, t) => target.LocalPoint = Vector2.Lerp(from, to, t));

    /// <summary>Moves along an arc that rises by a height.</summary>
    public static Tween Jump(SceneObject target, Vector2 to, float height, float seconds) => From(
        target,
        seconds,
        () => target.Point,
        (from, t) => target.Point = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * t * (1 - t)));

    public static Tween Rotate(SceneObject target, float to, float seconds) =>
        From(target, seconds, () => target.LocalRotation, (from, t) => target.LocalRotation = float.Lerp(from, to, t));

    public static Tween Fade(IFadeable target, float to, float seconds) =>
        From(target, seconds, () => target.Alpha, (from, t) => target.Alpha = float.Lerp(from, to, t));

    /// <summary>Shakes the scale with fading swings, and leaves it as it was.</summary>
    public static Tween Punch(SceneObject target, float strength, float seconds, int swings) => From(
        target,
        seconds,
        () => target.Scale,
        (from, t) => target.Scale = from + new Vector2(strength * (1 - t) * MathF.Sin(t * MathF.PI * swings)))
        .Eased(Curve.Linear);

    /// <summary>Runs tweens one after another, until one is killed.</summary>
    public static async Task Sequence(params Func<Tween>[] steps)
    {
        foreach (var step in steps)
        {
            if (!await step())
                return;
        }
    }

    /// <summary>Makes room for as many running tweens at once, so that a busy frame does not grow the list.</summary>
    public static void Reserve(int count) => Host.Current.Tweens.EnsureCapacity(count);

    /// <summary>Stops every tween of a target where it stands.</summary>
    public static void Kill(object target)
    {
        foreach (var tween in Host.Current.Tweens.FindAll(tween => tween._target == target))
            tween._end.TryComplete(false);
    }

    public Tween Eased(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween After(float delay)
    {
        _time = -delay;
        return this;
    }

    /// <summary>Runs there and back again, for a number of passes in all.</summary>
    public Tween Looped(int passes)
    {
        _passes = passes;
        return this;
    }

    /// <summary>Ends on cancellation: where it stands, or at its end value.</summary>
    public Tween Until(CancellationToken ct, bool complete = false)
    {
        (_ct, _completesOnCancel) = (ct, complete);
        if (ct.IsCancellationRequested)
            Advance(0);
        return this;
    }

    public TaskAwaiter<bool> GetAwaiter() => _end.GetAwaiter();

    internal static void AdvanceAll(Host host)
    {
        for (int i = 0, count = host.Tweens.Count; i < count; i++)
            host.Tweens[i].AdvanceOrEnd(host);
        host.Tweens.RemoveAll(static tween => tween._end.IsCompleted);
    }

    private static Tween From<T>(object target, float seconds, Func<T> read, Action<T, float> write) =>
        new(target, seconds, () =>
        {
            var from = read();
            return t => write(from, t);
        });

    private void AdvanceOrEnd(Host host)
    {
        try
        {
            Advance(host.Time.Delta);
        }
        catch (Exception exception)
        {
            host.Log.Error(exception);
            _end.TryComplete(false);
        }
    }

    private void Advance(float delta)
    {
        if (_end.IsCompleted)
            return;

        var isGone = _target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };
        if (isGone || (_ct.IsCancellationRequested && !_completesOnCancel))
        {
            _end.TryComplete(false);
            return;
        }

        _time = _ct.IsCancellationRequested ? _seconds * _passes : _time + delta;
        if (_time < 0)
            return;

        var passes = _seconds > 0 ? MathF.Min(_time / _seconds + 1e-5f, _passes) : _passes;
        (_apply ??= _begin())(_curve.Evaluate(1 - MathF.Abs(passes % 2 - 1)));
        if (passes >= _passes)
            _end.TryComplete(true);
    }
}
