namespace Pimlo.Engine;

/// <summary>
/// Where a rectangle holds on to its parent, in fractions from the bottom left. It stretches along an axis on which
/// the two corners differ. Content writes the corners, <c>[[0, 0], [0.5, 1]]</c>, or words such as
/// <c>top-left</c>, <c>fill</c> and <c>fill-bottom</c> (all along the bottom).
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static Anchor Center => new(new Vector2(0.5f), new Vector2(0.5f));
    public static Anchor Fill => new(Vector2.Zero, Vector2.One);

    public Vector2 Middle => (Min + Max) / 2;

    public static Anchor Parse(string text)
    {
        var words = text.Split('-');
        var (min, max) = words[0] == "fill" ? Fill : Center;
        foreach (var word in words)
        {
            _ = word switch
            {
                "left" => min.X = max.X = 0,
                "right" => min.X = max.X = 1,
                "bottom" => min.Y = max.Y = 0,
                "top" => min.Y = max.Y = 1,
                "middle" => min.Y = max.Y = 0.5f,
                "center" => min.X = max.X = 0.5f,
                "fill" => 0,
                _ => throw new FormatException($"'{word}' is none of left, right, top, bottom, center, middle, fill"),
            };
        }

        return new Anchor(min, max);
    }
}
