using System.Globalization;
using System.Text;

namespace Pimlo.Engine;

/// <summary>
/// Hides secrets in a text: any piece of one that is long enough to give it away, in small or capital letters,
/// escaped as JSON (<c>\/</c>, <c>\u002F</c>, escaped twice over), URL-encoded (<c>%2F</c>, <c>%252F</c>, <c>+</c> for
/// a blank), as an HTML entity (<c>&amp;#47;</c>, <c>&amp;#x2F;</c>), mixing these within one secret, in base64 at any
/// offset of the bytes encoded, or as the hexadecimal digits of its bytes, as the HTTP stack writes a line that it
/// cannot parse (<c>78-6F-78</c>). A host name or a path that holds a secret holds it in one of these forms.
/// </summary>
public sealed class SecretMask
{
    public const string Hidden = "***";

    /// <summary>A run of this many characters of a secret is hidden; a shorter secret is hidden whole.</summary>
    private const int ShortestPiece = 6;

    /// <summary>The same for the characters of a secret's base64, of which four carry three bytes.</summary>
    private const int ShortestEncodedPiece = 8;

    private const string Separators = "-: ";

    private static readonly string[] Named = ["amp", "lt", "gt", "quot", "apos"];

    private volatile Piece[] _secrets = [];

    /// <summary>Hides a secret, in every form above, in every text from now on.</summary>
    public void Add(string secret)
    {
        if (secret.Length == 0)
            return;

        var bytes = Encoding.UTF8.GetBytes(secret);
        Piece[] added =
        [
            new(secret, Form.Text),
            new(string.Concat(bytes.Select(letter => (char)letter)), Form.Hexadecimal),
            .. Enumerable.Range(0, 3).Select(offset => new Piece(Base64Core(bytes, offset), Form.Base64))
                .Where(piece => piece.Letters.Length > 0),
        ];
        _secrets = [.. _secrets, .. added];
    }

    /// <summary>The text with every piece of a secret in it replaced by <see cref="Hidden"/>.</summary>
    public string Hide(string text)
    {
        var secrets = _secrets;
        if (secrets.Length == 0)
            return text;

        StringBuilder? hidden = null;
        var (at, copied) = (0, 0);
        while (at < text.Length)
        {
            var end = at;
            foreach (var secret in secrets)
                end = Math.Max(end, secret.LongestRun(text, at));
            if (end == at)
            {
                at++;
                continue;
            }

            (hidden ??= new StringBuilder(text.Length)).Append(text, copied, at - copied).Append(Hidden);
            (at, copied) = (end, end);
        }

        return hidden is null ? text : hidden.Append(text, copied, text.Length - copied).ToString();
    }

    // The characters of an encoding of the bytes after a number of others that no byte before or after them changes.
    private static string Base64Core(byte[] bytes, int offset)
    {
        var encoded = Convert.ToBase64String([.. new byte[offset], .. bytes]);
        var (start, end) = ((offset * 8 + 5) / 6, (offset + bytes.Length) * 8 / 6);
        return end > start ? encoded[start..end] : "";
    }

    private enum Form
    {
        /// <summary>Letters, matched without case and in their escaped forms.</summary>
        Text,

        /// <summary>Letters of base64, matched as they stand or in their URL-safe form.</summary>
        Base64,

        /// <summary>Bytes, each as two hexadecimal digits after at most one separator, and letters without case.</summary>
        Hexadecimal,
    }

    private sealed record Piece(string Letters, Form Form)
    {
        /// <summary>The characters that may start a letter in some form, in small letters but for base64.</summary>
        private readonly HashSet<char> _starts = [.. Form switch
        {
            Form.Text => Letters.ToLowerInvariant() + "\\%&+",
            Form.Base64 => Letters + "-_",
            _ => "0123456789abcdef" + Separators,
        }];

        private int Shortest => Math.Min(Letters.Length, Form == Form.Base64 ? ShortestEncodedPiece : ShortestPiece);

        /// <summary>Where the longest run of the secret's letters that starts at a position ends, if long enough.</summary>
        public int LongestRun(string text, int at)
        {
            var longest = at;
            if (!_starts.Contains(Form == Form.Base64 ? text[at] : char.ToLowerInvariant(text[at])))
                return longest;

            for (var first = 0; first <= Letters.Length - Shortest; first++)
            {
                var (letter, end) = (first, at);
                while (letter < Letters.Length && Match(text, end, Letters[letter]) is > 0 and var length)
                    (letter, end) = (letter + 1, end + length);
                if (letter - first >= Shortest)
                    longest = Math.Max(longest, end);
            }

            return longest;
        }

        /// <summary>How many characters of the text at a position spell a letter, or 0.</summary>
        private int Match(string text, int at, char letter)
        {
            if (at >= text.Length)
                return 0;
            if (Form == Form.Base64)
                return text[at] == letter || (letter, text[at]) is ('+', '-') or ('/', '_') ? 1 : 0;
            if (Form == Form.Hexadecimal)
            {
                var digits = Separators.Contains(text[at]) ? at + 1 : at;
                return Same(Hex(text, digits, 2), letter) ? digits + 2 - at : 0;
            }

            if (Same(text[at], letter) || (letter, text[at]) is (' ', '+'))
                return 1;

            return text[at] switch
            {
                '\\' => Escaped(text, at, letter),
                '%' => Encoded(text, at, letter),
                '&' => Entity(text, at, letter),
                _ => 0,
            };
        }

        // Backslashes before the letter itself, or before a u and its code in four hexadecimal digits.
        private static int Escaped(string text, int at, char letter)
        {
            var end = at;
            while (end < text.Length && text[end] == '\\')
                end++;
            if (end < text.Length && Same(text[end], letter))
                return end + 1 - at;
            return end < text.Length && text[end] is 'u' or 'U' && Same(Hex(text, end + 1, 4), letter)
                ? end + 5 - at
                : 0;
        }

        // A percent sign, encoded itself any number of times, and the code in two hexadecimal digits.
        private static int Encoded(string text, int at, char letter)
        {
            var end = at + 1;
            while (string.CompareOrdinal(text, end, "25", 0, 2) == 0 && Hex(text, end + 2, 2) is not null)
                end += 2;
            return letter < 0x80 && Same(Hex(text, end, 2), letter) ? end + 2 - at : 0;
        }

        private static int Entity(string text, int at, char letter)
        {
            var end = text.IndexOf(';', at + 1, Math.Min(12, text.Length - at - 1));
            if (end < 0)
                return 0;

            var name = text.AsSpan(at + 1, end - at - 1);
            var code = name switch
            {
                ['#', 'x' or 'X', .. var digits] => Number(digits, NumberStyles.AllowHexSpecifier),
                ['#', .. var digits] => Number(digits, NumberStyles.None),
                _ => NamedEntity(name.ToString()),
            };
            return Same(code, letter) ? end + 1 - at : 0;
        }

        private static bool Same(char? found, char letter) =>
            found is { } character && char.ToLowerInvariant(character) == char.ToLowerInvariant(letter);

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

        private static char? Hex(string text, int at, int digits) =>
            at + digits <= text.Length ? Number(text.AsSpan(at, digits), NumberStyles.AllowHexSpecifier) : null;
    }
}
