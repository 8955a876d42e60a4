using System.Globalization;

namespace Pimlo.Engine;

/// <summary>A way in which the letters of a secret may be written into a text.</summary>
internal enum SecretForm
{
    /// <summary>Letters, without case and in their escaped forms.</summary>
    Text,

    /// <summary>Letters of base64, as they stand or in their URL-safe form.</summary>
    Base64,

    /// <summary>Bytes, each as two hexadecimal digits with separators between, and letters without case.</summary>
    Bytes,
}

/// <summary>How each <see cref="SecretForm"/> reads a text: the letter at each position, and the next one.</summary>
internal static class SecretReading
{
    /// <summary>No letter starts here.</summary>
    private const int None = -1;

    /// <summary>What starts here may stand between letters, and is no letter itself.</summary>
    private const int Gap = -2;

    private const string Separators = "-: ";

    /// <summary>What comes of this ASCII character needs more than the character itself to tell.</summary>
    private const int Unplain = int.MinValue;

    private static readonly string[] Named = ["amp", "lt", "gt", "quot", "apos"];

    // For each form, what each ASCII character alone makes, so that most of a text is read without a look around.
    private static readonly int[][] Plain = [.. Enum.GetValues<SecretForm>().Select(form =>
        Enumerable.Range(0, 0x80).Select(character => PlainUnit(form, (char)character)).ToArray())];

    /// <summary>The letters of a text that a secret is written as, as the form reads them, without the gaps.</summary>
    public static int[] Spelt(this SecretForm form, string written) =>
    [
        .. written.Select(letter => form switch
        {
            SecretForm.Text => TextLetter(letter),
            SecretForm.Base64 => Base64Letter(letter),
            _ => ByteLetter(letter),
        }).Where(letter => letter >= 0),
    ];

    /// <summary>
    /// Reads the text from its end, in one pass, into: the letter at each position or a negative number, where each
    /// letter ends, the position of the next letter after it or -1, the position of the first letter from each
    /// position on with nothing but gaps before it (one longer than the text), and whether a piece may start there.
    /// </summary>
    public static void Read(
        this SecretForm form, string text, int[] letters, int[] ends, int[] nexts, int[] following, bool[] starts)
    {
        following[text.Length] = None;
        var afterBackslashes = text.Length;
        var plain = Plain[(int)form];
        for (var at = text.Length - 1; at >= 0; at--)
        {
            if (text[at] != '\\')
                afterBackslashes = at;

            var (letter, end, start) = text[at] < 0x80 && plain[text[at]] is not Unplain and var alone
                ? (alone, at + 1, alone >= 0)
                : Unit(form, text, at, afterBackslashes);
            (letters[at], ends[at], starts[at]) = (letter, end, start);
            following[at] = letter switch
            {
                >= 0 => at,
                Gap => following[end],
                _ => None,
            };
            nexts[at] = letter >= 0 ? following[end] : None;
        }
    }

    // The letter that starts at a position, where it ends, and whether a piece may start with it.
    private static (int Letter, int End, bool Start) Unit(SecretForm form, string text, int at, int afterBackslashes)
    {
        var character = text[at];
        if (char.IsControl(character))
            return (Gap, at + 1, false);
        if (character == '\\' && Hex(text, afterBackslashes + 1, 4) is { } code
            && text[afterBackslashes] is 'u' or 'U')
        {
            var letter = char.IsControl(code) ? Gap : form == SecretForm.Text ? TextLetter(code) : None;
            return (letter, afterBackslashes + 5, true);
        }

        return form switch
        {
            SecretForm.Text => TextUnit(text, at, afterBackslashes),
            SecretForm.Base64 => (Base64Letter(character), at + 1, true),
            _ when Separators.Contains(character) => (Gap, at + 1, false),
            _ => Hex(text, at, 2) is { } value ? (ByteLetter(value), at + 2, true) : (None, at + 1, false),
        };
    }

    private static int PlainUnit(SecretForm form, char character) => form switch
    {
        _ when char.IsControl(character) => Gap,
        _ when character == '\\' => Unplain,
        SecretForm.Text => character is '%' or '&' ? Unplain : TextLetter(character),
        SecretForm.Base64 => Base64Letter(character),
        _ when Separators.Contains(character) => Gap,
        _ => char.IsAsciiHexDigit(character) ? Unplain : None,
    };

    // A backslash before a letter that stands as it is may be a path's separator beside the secret, not its escape.
    private static (int, int, bool) TextUnit(string text, int at, int afterBackslashes)
    {
        var character = text[at];
        if (character == '\\' && afterBackslashes < text.Length)
            return (TextLetter(text[afterBackslashes]), afterBackslashes + 1, false);
        if (character == '%' && Encoded(text, at) is var (code, end))
            return (TextLetter(code), end, true);
        if (character == '&' && Entity(text, at) is var (named, after))
            return (TextLetter(named), after, true);
        return (TextLetter(character), at + 1, true);
    }

    // Small letters for capitals, and a plus for a blank, as a URL writes it.
    private static int TextLetter(char letter) =>
        char.IsControl(letter) ? Gap : letter == ' ' ? '+' : char.ToLowerInvariant(letter);

    private static int Base64Letter(char letter) => letter switch
    {
        '-' => '+',
        '_' => '/',
        '+' or '/' => letter,
        _ => char.IsAsciiLetterOrDigit(letter) ? letter : None,
    };

    private static int ByteLetter(char value) =>
        value < ' ' || value == '\x7f' ? Gap : char.IsAsciiLetterUpper(value) ? char.ToLowerInvariant(value) : value;

    // A percent sign, encoded itself any number of times, and the code in two hexadecimal digits of one that is ASCII.
    private static (char, int)? Encoded(string text, int at)
    {
        var end = at + 1;
        while (string.CompareOrdinal(text, end, "25", 0, 2) == 0 && Hex(text, end + 2, 2) is not null)
            end += 2;
        return Hex(text, end, 2) is { } code && code < 0x80 ? (code, end + 2) : null;
    }

    private static (char, int)? Entity(string text, int at)
    {
        var end = text.IndexOf(';', at + 1, Math.Min(12, text.Length - at - 1));
        if (end < 0)
            return null;

        var name = text.AsSpan(at + 1, end - at - 1);
        var code = name switch
        {
            ['#', 'x' or 'X', .. var digits] => Number(digits, NumberStyles.AllowHexSpecifier),
            ['#', .. var digits] => Number(digits, NumberStyles.None),
            _ => NamedEntity(name.ToString()),
        };
        return code is { } letter ? (letter, end + 1) : null;
    }

    private static char? NamedEntity(string name) =>
        Array.FindIndex(Named, named => name.Equals(named, StringComparison.OrdinalIgnoreCase)) switch
        {
            -1 => null,
            var index => "&<>\"'"[index],
        };

    private static char? Number(ReadOnlySpan<char> digits, NumberStyles style) =>
        int.TryParse(digits, style, CultureInfo.InvariantCulture, out var code) && code is >= 0 and <= char.MaxValue
            ? (char)code
            : null;

    private static char? Hex(string text, int at, int digits)
    {
        if (at + digits > text.Length)
            return null;

        var value = 0;
        foreach (var digit in text.AsSpan(at, digits))
        {
            if (!char.IsAsciiHexDigit(digit))
                return null;
            value = (value << 4) | (digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10);
        }

        return (char)value;
    }
}
