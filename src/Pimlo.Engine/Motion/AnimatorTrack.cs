/*
 * Blends the keys written for one path and writes the result to a scene object or component as an
 * animator plays. The constructor reads the keys by the channel's type, Begin records the current
 * value for keys that ask for it, and Apply sets the blend for a time, so Begin has to run first
 * in each state. Values of all supported types travel as a Vector4, packed on reading and unpacked
 * on writing. Animator gives tracks of the same path one shared Channel, by which Drives
 * recognises that two states animate the same value.
 */
namespace Pimlo.Engine;

/// <summary>
/// One animated value. Its path is <c>[Object.][Component.]field</c>, where an object's own fields are
/// <c>scale</c>, <c>rotation</c>, <c>offset</c> and <c>active</c>. Its keys are a list, spread evenly, or
/// <c>{ keys, at, ease }</c>; the key <c>~</c> is the value found when the state starts.
/// </summary>
internal sealed class AnimatorTrack
{
    private readonly Channel _channel;
    /// <summary>
    /// A null entry is the key &lt;c&gt;~&lt;/c&gt;. Apply puts the found value in its place, so
    /// the same track can start from a different value each time.
    /// </summary>
    private readonly Vector4?[] _keys;
    private readonly float[] _times;
    private readonly Curve _ease;
    private Vector4 _found;

    public AnimatorTrack(Channel channel, ContentNode node, Binder binder)
    {
        var details = node as ContentMap;
        // Without a map, the node itself holds the keys: a list, or one value that becomes a
        // single key.
        var keys = details is null ? node : details["keys"] ?? throw node.Mistake("a track needs 'keys'");
        if (details?.Without("keys", "at", "ease").Fields.Keys.FirstOrDefault() is { } unknown)
            throw node.Mistake($"a track has no field '{unknown}'");

        _channel = channel;
        _keys =
        [
            .. (keys is ContentList list ? list.Values : [keys])
                .Select(key => key is ContentText { IsNull: true }
                    ? (Vector4?)null
                    : Pack(binder.Read(key, channel.Type))),
        ];
        // Three keys without 'at' fall at 0, 0.5 and 1. The divisor is at least 1, so that a
        // single key gets time 0 instead of a division by zero.
        _times = details?["at"] is { } at
            ? binder.Read<float[]>(at)
            : [.. _keys.Select((_, i) => i / MathF.Max(_keys.Length - 1, 1))];
        _ease = details?["ease"] is { } ease ? binder.Read<Curve>(ease) : Curve.Smooth;
        if (_times.Length != _keys.Length || _keys.Length == 0)
            throw node.Mistake("a track needs one time for each key");
    }

    public void Begin() => _found = _channel.Get();

    public void Apply(float time)
    {
        // Finds the first key later than the time, or the final key, which relies on rising times.
        // With times 0, 0.5 and 1, a time of 0.25 gives next 1, last 0 and a share of 0.5.
        var next = 0;
        while (next < _keys.Length - 1 && _times[next] <= time)
            next++;

        var last = Math.Max(next - 1, 0);
        // Before the first key, or with a single one, both indices are 0; the share of 1 then
        // holds that key and avoids dividing by zero.
        var share = _times[next] > _times[last] ? (time - _times[last]) / (_times[next] - _times[last]) : 1;
        // A flag keeps its last key until the next is reached. Eased, it would turn true almost at
        // once, because Unpack takes anything above 0 for true.
        var blend = _channel.Type == typeof(bool) ? (share >= 1 ? 1 : 0) : _ease.Evaluate(share);
        _channel.Set(Vector4.Lerp(_keys[last] ?? _found, _keys[next] ?? _found, blend));
    }

    public bool Drives(AnimatorTrack other) => _channel == other._channel;

    /// <summary>Finds the object, and the component if one is named, that a path leads to.</summary>
    public static (SceneObject Node, Component? Component, string Member) Resolve(
        SceneObject root, string path, SourceLine at)
    {
        var steps = path.Split('.');
        var (node, component) = (root, default(Component));
        // A component of the current object wins over a child of the same name. The final step is
        // returned unchecked, since Animator also resolves operations here.
        foreach (var step in steps[..^1])
        {
            component = node.Components.FirstOrDefault(candidate => candidate.GetType().Name == step);
            if (component is null)
                node = node.FindChild(step) ?? throw new ContentException(at, $"no object or component '{step}'");
        }

        return (node, component, steps[^1]);
    }

    private static Vector4 Pack(object? value) => value switch
    {
        float number => new Vector4(number, 0, 0, 0),
        bool flag => new Vector4(flag ? 1 : 0, 0, 0, 0),
        Vector2 vector => new Vector4(vector, 0, 0),
        Color color => new Vector4(color.R, color.G, color.B, color.A),
        _ => throw new ArgumentException("only numbers, flags, vectors and colours can be animated"),
    };

    private static object Unpack(Vector4 value, Type type) =>
        type == typeof(float) ? value.X
        : type == typeof(bool) ? value.X > 0
        : type == typeof(Vector2) ? value.AsVector2()
        : new Color(value.X, value.Y, value.Z, value.W);

    internal sealed record Channel(Type Type, Func<Vector4> Get, Action<Vector4> Set)
    {
        public static Channel At(SceneObject root, string path, SourceLine at)
        {
            var (node, component, name) = Resolve(root, path, at);
            return (component is null ? OfObject(node, name) : OfComponent(component, name))
                ?? throw new ContentException(at, $"nothing to animate at '{path}'");
        }

        private static bool IsAnimatable(Type type) =>
            type == typeof(float) || type == typeof(bool) || type == typeof(Vector2)
            || type == typeof(Color) || type == typeof(Color?);

        /// <summary>
        /// Answers null for a member that is not authored or has another type, which At reports as
        /// a mistake in the path.
        /// </summary>
        private static Channel? OfComponent(Component component, string name) =>
            AuthoredMember.Of(component.GetType()).TryGetValue(name, out var member) && IsAnimatable(member.Type)
                ? new Channel(
                    member.Type,
                    () => Pack(member.Get(component)),
                    value => member.Set(component, Unpack(value, member.Type)))
                : null;

        private static Channel? OfObject(SceneObject node, string name) => name switch
        {
            "scale" => new(typeof(Vector2), () => Pack(node.Scale), value => node.Scale = value.AsVector2()),
            "rotation" => new(typeof(float), () => Pack(node.LocalRotation), value => node.LocalRotation = value.X),
            "active" => new(typeof(bool), () => Pack(node.Active), value => node.Active = value.X > 0),
            "offset" => Offset(node),
            _ => null,
        };

        // Only the difference is applied, so that the object may be moved by others meanwhile.
        private static Channel Offset(SceneObject node)
        {
            // Lives as long as the channel, so a following state starts from the offset already
            // applied. Going from (0, 2) to (0, 5) moves the object up by 3.
            var applied = Vector4.Zero;
            return new Channel(typeof(Vector2), () => applied, value =>
            {
                node.LocalPoint += (value - applied).AsVector2();
                applied = value;
            });
        }
    }
}
