using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>A colour with straight alpha. Content writes "#rrggbb", "#rrggbbaa" or <c>[colour, alpha]</c>.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public Color(Color color, float alpha)
        : this(color.R, color.G, color.B, alpha) { }

    public static Color White => new(1, 1, 1, 1);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t),
        float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t),
        float.Lerp(from.A, to.A, t));

    public static Color Parse(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            throw new FormatException($"'{text}' is not a colour such as \"#f5a9b4\"");

        var bytes = Convert.FromHexString(digits.PadRight(8, 'f'));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    /// <summary>Whether two colours are the same once each channel is a byte, as the screen has them.</summary>
    public bool LooksLike(Color other) => ToSkia() == other.ToSkia();

    public SKColor ToSkia() => (SKColor)new SKColorF(R, G, B, A).Clamp();
}
