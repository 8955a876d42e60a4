/*
 * Builds a new colour from an existing one and another alpha.
 */
namespace Package.Core;

public static class ColorExtensions
{
    public static Color WithAlpha(this Color color, float alpha) => new(color, alpha);
}
