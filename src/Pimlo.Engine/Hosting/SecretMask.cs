using System.Buffers;
using System.Text;

namespace Pimlo.Engine;

/// <summary>
/// Hides secrets in a text: any piece of one that is long enough to give it away, in small or capital letters,
/// escaped as JSON (<c>\/</c>, <c>\u002F</c>, escaped twice over), URL-encoded (<c>%2F</c>, <c>%252F</c>, <c>+</c> for
/// a blank), as an HTML entity (<c>&amp;#47;</c>, <c>&amp;#x2F;</c>), mixing these within one secret, in base64 of its
/// UTF-8 or UTF-16 at any offset of the bytes encoded, or as the hexadecimal digits of its bytes, as the HTTP stack
/// writes a line that it cannot parse (<c>78-6F-78</c>). Control characters between its letters, as they stand or as
/// their codes (<c>\u0000</c>, <c>%00</c>), as in its UTF-16, hide nothing. A host name or a path that holds a secret
/// holds it in one of these forms. Only the secret's letters are hidden, never what lies beside them, and a text
/// costs in proportion to its length whatever the secrets.
/// </summary>
public sealed class SecretMask
{
    public const string Hidden = "***";

    /// <summary>A run of this many characters of a secret is hidden; a shorter secret is hidden whole.</summary>
    private const int ShortestPiece = 6;

    /// <summary>The same for the characters of a secret's base64, of which four carry three bytes.</summary>
    private const int ShortestEncodedPiece = 8;

    private static readonly Encoding[] Encodings = [Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode];

    private readonly object _adding = new();
    private readonly List<string> _added = [];
    private volatile SecretPieces[] _pieces = [];

    /// <summary>Hides a secret, in every form above, in every text from now on.</summary>
    public void Add(string secret)
    {
        if (secret.Length == 0)
            return;

        lock (_adding)
        {
            _added.Add(secret);
            _pieces = [.. Enum.GetValues<SecretForm>().Select(form => new SecretPieces(form, LettersOf(form)))];
        }
    }

    /// <summary>The text with every piece of a secret in it replaced by <see cref="Hidden"/>.</summary>
    public string Hide(string text)
    {
        var pieces = _pieces;
        if (pieces.Length == 0 || text.Length == 0)
            return text;

        // How many pieces found so far start at each position, less those that end there.
        var cover = ArrayPool<int>.Shared.Rent(text.Length + 1);
        try
        {
            Array.Clear(cover, 0, text.Length + 1);
            var found = false;
            foreach (var form in pieces)
                found |= form.Find(text, cover);
            return found ? Replaced(text, cover) : text;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(cover);
        }
    }

    private static string Replaced(string text, int[] cover)
    {
        var hidden = new StringBuilder(text.Length);
        var depth = 0;
        for (var at = 0; at < text.Length; at++)
        {
            var before = depth;
            depth += cover[at];
            if (depth == 0)
                hidden.Append(text[at]);
            else if (before == 0)
                hidden.Append(Hidden);
        }

        return hidden.ToString();
    }

    // What each secret is written as in a form, and how many of its letters give it away there.
    private IEnumerable<(string Letters, int Shortest)> LettersOf(SecretForm form) => form switch
    {
        SecretForm.Text => _added.Select(secret => (secret, ShortestPiece)),
        SecretForm.Base64 => _added.SelectMany(secret => Encodings.SelectMany(encoding =>
            Enumerable.Range(0, 3).Select(offset => (Base64Core(encoding.GetBytes(secret), offset),
                ShortestEncodedPiece)))),
        _ => _added.SelectMany(secret => Encodings.Select(encoding =>
            (string.Concat(encoding.GetBytes(secret).Select(letter => (char)letter)), ShortestPiece))),
    };

    // The characters of an encoding of the bytes after a number of others that no byte before or after them changes.
    private static string Base64Core(byte[] bytes, int offset)
    {
        var encoded = Convert.ToBase64String([.. new byte[offset], .. bytes]);
        var (start, end) = ((offset * 8 + 5) / 6, (offset + bytes.Length) * 8 / 6);
        return end > start ? encoded[start..end] : "";
    }
}
