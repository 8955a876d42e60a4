using System.Buffers;

namespace Pimlo.Engine;

/// <summary>
/// Every piece of the secrets that is long enough to give one away, as one form spells it, and where a text holds one.
/// A text is read once, and then each position's next letters are gathered into one number, a letter at a time, so
/// that finding every piece costs the text's length times the length of a piece, however long the secrets are.
/// </summary>
internal sealed class SecretPieces
{
    private const int LetterBits = 16;

    private readonly SecretForm _form;

    // The letters of each piece, the first in the lowest bits, by the length of the piece.
    private readonly Dictionary<int, HashSet<UInt128>> _byLength = [];

    private readonly int _longest;

    // A bit for every pair of letters that follow each other in a secret, and for a few others that share its bit.
    private readonly ulong[] _pairs = new ulong[1024];

    /// <param name="form">The form in which the letters are written.</param>
    /// <param name="secrets">What each secret is written as, and how many of its letters give it away.</param>
    public SecretPieces(SecretForm form, IEnumerable<(string Letters, int Shortest)> secrets)
    {
        _form = form;
        foreach (var (written, shortest) in secrets)
        {
            var letters = form.Spelt(written);
            var length = Math.Min(letters.Length, shortest);
            if (length == 0)
                continue;

            for (var at = 1; at < letters.Length; at++)
            {
                var bit = PairBit(letters[at - 1], letters[at]);
                _pairs[bit >> 6] |= 1UL << bit;
            }

            if (!_byLength.TryGetValue(length, out var pieces))
                _byLength[length] = pieces = [];
            for (var first = 0; first + length <= letters.Length; first++)
                pieces.Add(Key(letters.AsSpan(first, length)));
        }

        _longest = _byLength.Keys.DefaultIfEmpty().Max();
    }

    /// <summary>
    /// Counts each piece in the text into the cover: one more from where its first letter starts, one less from where
    /// its last one ends. Whatever lies between its letters is covered with them, but nothing before or after.
    /// </summary>
    /// <returns>Whether any piece was found.</returns>
    public bool Find(string text, int[] cover)
    {
        if (_longest == 0)
            return false;

        var length = text.Length;
        var letters = ArrayPool<int>.Shared.Rent(length);
        var reach = ArrayPool<int>.Shared.Rent(length);
        var nexts = ArrayPool<int>.Shared.Rent(length);
        var following = ArrayPool<int>.Shared.Rent(length + 1);
        var starts = ArrayPool<bool>.Shared.Rent(length);
        var keys = ArrayPool<UInt128>.Shared.Rent(length);
        try
        {
            _form.Read(text, letters, reach, nexts, following, starts);

            // The positions that may still start a piece, in order, kept where the reading needed the letters ahead.
            var (live, count) = (following, 0);
            for (var at = 0; at < length; at++)
            {
                if (letters[at] >= 0)
                    live[count++] = at;
            }

            var found = false;
            if (_byLength.TryGetValue(1, out var letterPieces))
            {
                foreach (var at in live.AsSpan(0, count))
                    keys[at] = (uint)letters[at];
                found |= Cover(letterPieces, live.AsSpan(0, count), starts, keys, reach, cover);
            }

            for (var letterCount = 2; letterCount <= _longest && count > 0; letterCount++)
            {
                count = Lengthen(live.AsSpan(0, count), letters, reach, nexts, keys, letterCount == 2);
                if (_byLength.TryGetValue(letterCount, out var pieces))
                    found |= Cover(pieces, live.AsSpan(0, count), starts, keys, reach, cover);
            }

            return found;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(letters);
            ArrayPool<int>.Shared.Return(reach);
            ArrayPool<int>.Shared.Return(nexts);
            ArrayPool<int>.Shared.Return(following);
            ArrayPool<bool>.Shared.Return(starts);
            ArrayPool<UInt128>.Shared.Return(keys);
        }
    }

    private bool IsPair(int first, int second) =>
        PairBit(first, second) is var bit && (_pairs[bit >> 6] & (1UL << bit)) != 0;

    private static int PairBit(int first, int second) =>
        (int)((uint)((first << LetterBits) | second) * 2654435761u >> 16);

    private static UInt128 Key(ReadOnlySpan<int> letters)
    {
        UInt128 key = 0;
        for (var at = letters.Length - 1; at >= 0; at--)
            key = (key << LetterBits) | (uint)letters[at];
        return key;
    }

    // Takes in one letter more at each live position, and keeps those that still may start a piece. A later position
    // still holds one letter fewer when an earlier one reads it, since the letter that follows is always later. A pair
    // of letters that no secret holds ends every piece from there on, and so most of the text's positions at once.
    private int Lengthen(
        Span<int> live, int[] letters, int[] reach, int[] nexts, UInt128[] keys, bool isPair)
    {
        var kept = 0;
        foreach (var at in live)
        {
            var next = nexts[at];
            if (next < 0 || reach[next] < 0 || (isPair && !IsPair(letters[at], letters[next])))
            {
                reach[at] = -1;
                continue;
            }

            var following = isPair ? (uint)letters[next] : keys[next];
            (keys[at], reach[at]) = ((following << LetterBits) | (uint)letters[at], reach[next]);
            live[kept++] = at;
        }

        return kept;
    }

    private static bool Cover(
        HashSet<UInt128> pieces, Span<int> live, bool[] starts, UInt128[] keys, int[] reach, int[] cover)
    {
        var found = false;
        foreach (var at in live)
        {
            if (!starts[at] || !pieces.Contains(keys[at]))
                continue;

            cover[at]++;
            cover[reach[at]]--;
            found = true;
        }

        return found;
    }
}
