using System.Reflection;

namespace Pimlo.Engine;

/// <summary>One clip of an <see cref="Animator"/>.</summary>
public sealed class AnimatorState : ISourced
{
    public SourceLine Source { get; set; }

    /// <summary>The length in seconds. The times of keys and events are fractions of it.</summary>
    public float Time { get; init; }

    public bool Loop { get; init; }

    /// <summary>The state that follows when this one ends.</summary>
    public string? Next { get; init; }

    /// <summary>Keys by path; see <see cref="AnimatorTrack"/>.</summary>
    public Dictionary<string, ContentNode> Tracks { get; init; } = [];

    /// <summary>Operations to call, as <c>[Object.]Component.Operation</c>, with their times.</summary>
    public Dictionary<string, float> Events { get; init; } = [];
}

/// <summary>
/// Plays one of its states at a time, starting with the first. A trigger plays the state of its name. Disabling
/// pauses the animator; deactivating its object resets it.
/// </summary>
public sealed class Animator : Component
{
    [Authored] private OrderedDictionary<string, AnimatorState> _states = null!;

    /// <summary>The states that each bool plays when it turns false and true.</summary>
    [Authored] private Dictionary<string, string[]> _bools = [];

    private readonly HashSet<string> _trueBools = [];
    private Dictionary<string, Playable>? _playables;
    private Playable? _playing;
    private float _time;
    private float _eventsUntil;

    public float Speed { get; set; } = 1;

    /// <summary>The name of the state played last.</summary>
    public string? State => _playing?.Name;

    /// <summary>How many times the state's length has passed.</summary>
    public float NormalizedTime
    {
        get => _time;
        set
        {
            _time = _eventsUntil = value;
            _playing?.Pose(value);
        }
    }

    private Dictionary<string, Playable> Playables => _playables ??= Compile();

    public void Trigger(string name)
    {
        if (!Playables.TryGetValue(name, out var next))
        {
            Host.Log.Error($"{Source}: the animator of '{Owner}' has no state '{name}'");
            return;
        }

        _playing?.FinishExcept(next);
        (_playing, _time, _eventsUntil) = (next, 0, -1);
        next.Begin();
    }

    public void SetBool(string name, bool value)
    {
        if (!_bools.TryGetValue(name, out var states))
            Host.Log.Error($"{Source}: the animator of '{Owner}' has no bool '{name}'");
        else if (value ? _trueBools.Add(name) : _trueBools.Remove(name))
            Trigger(states[value ? 1 : 0]);
    }

    /// <summary>The mistakes of a template whose code is going to use these triggers and bools.</summary>
    public IEnumerable<ContentException> Lacks(params IEnumerable<string> parameters) => parameters
        .Where(name => !_states.ContainsKey(name) && !_bools.ContainsKey(name))
        .Select(name => new ContentException(Source, $"the animator has no state or bool '{name}'"));

    public override IEnumerable<ContentException> FindMistakes()
    {
        if (_states.Count == 0)
            return [new ContentException(Source, "an animator needs a state")];
        if (_bools.Values.Any(pair => pair.Length != 2))
            return [new ContentException(Source, "a bool needs two states: one for false and one for true")];

        var followers = Playables.Values.Select(each => each.State.Next).OfType<string>();
        return Lacks(followers.Concat(_bools.Values.SelectMany(pair => pair)));
    }

    internal void Advance()
    {
        if (_playing is not { } playing || (_eventsUntil >= 1 && !playing.State.Loop))
            return;

        var since = _eventsUntil;
        _time = playing.State.Time > 0 ? _time + Host.Time.Delta * Speed / playing.State.Time : 1;
        _eventsUntil = _time;
        playing.Pose(_time);
        playing.Raise(since, _time);
        if (_playing == playing && _time >= 1 && playing.State.Next is { } next)
            Trigger(next);
    }

    protected override void Activated()
    {
        if (_playing is not null)
            return;

        Trigger(_states.GetAt(0).Key);
        foreach (var name in _trueBools)
            Trigger(_bools[name][1]);
    }

    protected override void Deactivated()
    {
        if (Owner.IsLive || _playing is not { } playing)
            return;

        _playing = null;
        if (!Owner.IsDestroyed && (playing.State.Loop || _time < 1))
            playing.FinishExcept(Playables[_states.GetAt(0).Key]);
    }

    private Dictionary<string, Playable> Compile()
    {
        var binder = new Binder(Host.Assets);
        var channels = new Dictionary<string, AnimatorTrack.Channel>();
        return _states.ToDictionary(state => state.Key, state => new Playable(
            state.Key,
            state.Value,
            [.. state.Value.Tracks.Select(track => Track(track.Key, track.Value))],
            [.. Events(state.Value)]));

        IEnumerable<(float, Action)> Events(AnimatorState state) =>
            state.Events.OrderBy(each => each.Value).Select(each => (each.Value, Operation(each.Key, state.Source)));

        AnimatorTrack Track(string path, ContentNode keys)
        {
            if (!channels.TryGetValue(path, out var channel))
                channels[path] = channel = AnimatorTrack.Channel.At(Owner, path, keys.At);
            return new AnimatorTrack(channel, keys, binder);
        }
    }

    private Action Operation(string path, SourceLine at)
    {
        var (_, component, name) = AnimatorTrack.Resolve(Owner, path, at);
        var method = component?.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, []);
        return method?.ReturnType == typeof(void)
            ? method.CreateDelegate<Action>(component)
            : throw new ContentException(at, $"no operation '{path}'");
    }

    private sealed record Playable(
        string Name, AnimatorState State, AnimatorTrack[] Tracks, (float At, Action Call)[] Events)
    {
        public void Begin()
        {
            foreach (var track in Tracks)
                track.Begin();
            Pose(State.Time > 0 ? 0 : 1);
        }

        public void Pose(float time)
        {
            foreach (var track in Tracks)
                track.Apply(State.Loop ? time % 1 : MathF.Min(time, 1));
        }

        /// <summary>Leaves nothing half done that the next state does not take over.</summary>
        public void FinishExcept(Playable next)
        {
            foreach (var track in Tracks.Where(track => !next.Tracks.Any(track.Drives)))
                track.Apply(1);
        }

        public void Raise(float after, float until)
        {
            foreach (var (at, call) in Events)
            {
                var due = State.Loop ? at + MathF.Max(MathF.Floor(after - at) + 1, 0) : at;
                if (due > after && due <= until)
                    Host.Current.Guard(static operation => operation(), call);
            }
        }
    }
}
