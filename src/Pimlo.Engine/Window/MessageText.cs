using System.Text;

namespace Pimlo.Engine;

/// <summary>
/// Lays a sentence out for a message box of the system's, which grows as wide as its longest line and which the
/// system refuses outright once it grows too large: in short lines, with a long path shortened in its middle and shown
/// once, and cut off after a few lines.
/// </summary>
public static class MessageText
{
    /// <summary>The most characters on a line of the box.</summary>
    public const int LineLength = 50;

    /// <summary>The most lines in the box.</summary>
    public const int MostLines = 8;

    /// <summary>What stands for characters that were left out: the box's font may have no ellipsis.</summary>
    public const string Gap = "...";

    private const string Opening = "'\"(<[";
    private const string Closing = "'\")>].,:;!?";

    /// <summary>The sentence as the box shows it, in lines of at most <see cref="LineLength"/> characters.</summary>
    public static string Fit(string sentence)
    {
        List<string> shown = [];
        var lines = Wrap(sentence.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
            .Select(word => Shorten(word, shown)));
        if (lines.Count > MostLines)
        {
            lines.RemoveRange(MostLines, lines.Count - MostLines);
            lines[^1] = Cut(lines[^1], 0, LineLength - Gap.Length) + Gap;
        }

        return string.Join('\n', lines);
    }

    /// <summary>
    /// A word longer than a line with its middle left out, as a path keeps its start and its file's name; a word that
    /// repeats a long one shown before it shows the repeated part as a gap.
    /// </summary>
    private static string Shorten(string word, List<string> shown)
    {
        var start = word.Length - word.TrimStart(Opening.ToCharArray()).Length;
        var end = word.TrimEnd(Closing.ToCharArray()).Length;
        if (end - start <= LineLength - Gap.Length - 2)
            return word;

        var core = word[start..end];
        if (shown.Where(core.Contains).MaxBy(earlier => earlier.Length) is { } repeated)
            core = core.Replace(repeated, Gap, StringComparison.Ordinal);
        else
            shown.Add(core);
        word = word[..start] + core + word[end..];
        if (word.Length <= LineLength)
            return word;

        var head = (LineLength - Gap.Length) / 2;
        var tail = LineLength - Gap.Length - head;
        return Cut(word, 0, head) + Gap + Cut(word, word.Length - tail, tail);
    }

    /// <summary>Words joined into lines that are no longer than <see cref="LineLength"/> where the words are not.</summary>
    private static List<string> Wrap(IEnumerable<string> words)
    {
        List<string> lines = [];
        var line = new StringBuilder();
        foreach (var word in words)
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        if (line.Length > 0)
            lines.Add(line.ToString());
        return lines;
    }

    /// <summary>A piece of a text that leaves no half of a character made of two.</summary>
    private static string Cut(string text, int start, int length)
    {
        var end = Math.Min(start + length, text.Length);
        if (start > 0 && char.IsLowSurrogate(text[start]))
            start++;
        if (end < text.Length && end > start && char.IsLowSurrogate(text[end]))
            end--;
        return text[start..Math.Max(start, end)];
    }
}
