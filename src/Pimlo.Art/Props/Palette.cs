/*
 * Resolves colour names through a chain of scopes, from the inside out, and tints colours for lit
 * and shaded faces.
 */
namespace Pimlo.Art;

/// <summary>Colour names in nested scopes. A name leads to hex digits, or to a name of the scope further out.</summary>
public sealed class Palette(IReadOnlyDictionary<string, string> names, Palette? outer = null)
{
    public static readonly Color Ink = Color.Parse("#6b4444");
    public static readonly Color Plum = Color.Parse("#6a3d5c");

    private static readonly Color WarmWhite = Color.Parse("#fffaf0");

    public static Color Lit(Color color) => Color.Lerp(color, new Color(WarmWhite, color.A), 0.25f);

    public static Color Shaded(Color color) => Color.Lerp(color, new Color(Plum, color.A), 0.17f);

    public Palette With(IReadOnlyDictionary<string, string> inner) =>
        inner.Count == 0 ? this : new Palette(inner, this);

    public Color Find(string name, SourceLine at)
    {
        // The value found here, not the first name, is passed outward: if main leads to leaf, the
        // outer scope is asked for leaf. A scope's entries therefore cannot refer to each other,
        // or loop.
        name = names.GetValueOrDefault(name, name);
        return name.TrimStart('#') is { Length: 6 } digits && digits.All(char.IsAsciiHexDigit)
            ? Color.Parse($"#{digits}")
            : outer?.Find(name, at) ?? throw new ContentException(at, $"no colour '{name}'");
    }
}
