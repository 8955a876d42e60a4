using System.Text;
using System.Text.RegularExpressions;

namespace Pimlo.Engine;

/// <summary>Reads the tags that colour stretches of a text: <![CDATA[<color=orange>so</color>]]>.</summary>
internal static partial class ColorTags
{
    [GeneratedRegex(@"<color=(\w+)>(.*?)</color>|(.)", RegexOptions.Singleline)]
    private static partial Regex Stretch { get; }

    /// <summary>The text without its tags, and the colour, if any, of each of its characters.</summary>
    public static (string Text, List<Color?> Colors) Read(string tagged)
    {
        var (text, colors) = (new StringBuilder(), new List<Color?>());
        foreach (Match stretch in Stretch.Matches(tagged))
        {
            var letters = stretch.Groups[2].Value + stretch.Groups[3].Value;
            text.Append(letters);
            colors.AddRange(Enumerable.Repeat(Named(stretch.Groups[1].Value), letters.Length));
        }

        return (text.ToString(), colors);
    }

    private static Color? Named(string name) => System.Drawing.Color.FromName(name) is { IsKnownColor: true } known
        ? Color.Parse($"#{known.R:x2}{known.G:x2}{known.B:x2}")
        : null;
}
