/*
 * Turns the text of an easing or a list of points into a function, which Evaluate calls with a
 * clamped time. Named easings are EaseIn shapes, used directly or mirrored; points are joined by
 * Through.
 */
using System.Globalization;

namespace Pimlo.Engine;

/// <summary>
/// A value over a time from 0 to 1. Content writes an easing such as <c>out-back</c>, or the points that a smooth
/// curve passes through, such as <c>0:1 0.3:1.2 1:0</c>.
/// </summary>
public sealed class Curve(Func<float, float> evaluate)
{
    public static readonly Curve Linear = Parse("linear");
    public static readonly Curve Smooth = Parse("in-out-sine");
    public static readonly Curve Settle = Parse("out-quad");

    /// <summary>The curve's value; outside 0 to 1 it keeps that of its ends.</summary>
    public float Evaluate(float time) => evaluate(Maths.Clamp01(time));

    /// <summary>
    /// Colons are tested first because negative values in points also contain '-'. An in-out easing
    /// fits the shape into each half: in-out-quad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    public static Curve Parse(string text) => new(text.Split('-') switch
    {
        _ when text.Contains(':') => Through([.. text.Split(' ').Select(ParsePoint)]),
        ["linear"] => t => t,
        ["in", var shape] => EaseIn(shape),
        ["out", var shape] when EaseIn(shape) is var ease => t => 1 - ease(1 - t),
        ["in", "out", var shape] when EaseIn(shape) is var ease =>
            t => t < 0.5f ? ease(2 * t) / 2 : 1 - ease(2 - 2 * t) / 2,
        _ => throw new FormatException($"'{text}' is not a curve such as out-back"),
    });

    /// <summary>
    /// The back shape dips to about -0.09 at 0.5, so out-back overshoots to about 1.09 there.
    /// </summary>
    private static Func<float, float> EaseIn(string shape) => shape switch
    {
        "sine" => t => 1 - MathF.Cos(t * MathF.PI / 2),
        "quad" => t => t * t,
        "cubic" => t => t * t * t,
        "back" => t => t * t * (2.70158f * t - 1.70158f),
        _ => throw new FormatException($"'{shape}' is none of sine, quad, cubic, back"),
    };

    private static Vector2 ParsePoint(string text) => text.Split(':') is [var time, var value]
        ? new Vector2(float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is not a point such as 0.5:1");

    private static Func<float, float> Through(Vector2[] points) => time =>
    {
        var next = 0;
        while (next < points.Length - 1 && points[next].X < time)
            next++;
        var (from, to) = (points[Math.Max(next - 1, 0)], points[next]);
        // With 0:1 0.3:1.2, a time of 0.15 is halfway and gives 1.1. Up to the first point both
        // ends are that point, so its value holds.
        return to.X > from.X ? float.Lerp(from.Y, to.Y, Smooth.Evaluate((time - from.X) / (to.X - from.X))) : to.Y;
    };
}
