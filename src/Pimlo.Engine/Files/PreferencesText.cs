using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>
/// Reads the text of the preferences one member at a time, so that a member that does not parse costs only itself.
/// The outer object is followed by its brackets and quotes alone, to any depth; each value is then parsed on its own.
/// Where the outer object breaks off, the members before the break are kept; a comma too few or too many between two
/// members is stepped over.
/// </summary>
internal static class PreferencesText
{
    /// <summary>The members whose values parse, and the names of those whose values do not.</summary>
    /// <param name="Values">A whole number, a text, or any other value as its JSON.</param>
    /// <param name="Twice">Each name given again, and the value that the later one hides.</param>
    /// <param name="Break">Where the outer object breaks off, or has a comma too few or too many; none if nowhere.</param>
    public sealed record Members(
        Dictionary<string, object> Values, List<string> Unread, List<(string Name, object Hidden)> Twice, int? Break);

    /// <returns>The members, or null when the text is no object or breaks off before its first member.</returns>
    public static Members? Read(string text)
    {
        var members = new Members([], [], [], null);
        var at = Skip(text, 0);
        if (!Is(text, at, '{'))
            return null;

        at = Skip(text, at + 1);
        if (Is(text, at, '}'))
            return End(text, at + 1) ? members : null;

        while (true)
        {
            if (Member(text, at) is not var (nameEnd, valueStart, valueEnd))
                return Broken(members, at);

            if (Parse(text[at..nameEnd]) is { } name && Text(name) is { } key)
                Add(members, key, text[valueStart..valueEnd]);
            else
                members.Unread.Add(text[at..nameEnd]);

            // After a value come one comma and the next member, or the end.
            var (afterValue, commas) = (Skip(text, valueEnd), 0);
            for (at = afterValue; Is(text, at, ','); at = Skip(text, at + 1))
                commas++;
            if (Is(text, at, '}'))
                return commas == 0 && End(text, at + 1) ? members : Broken(members, commas == 0 ? at + 1 : afterValue);
            if (commas != 1 && !Is(text, at, '"'))
                return Broken(members, afterValue);
            if (commas != 1)
                members = members with { Break = members.Break ?? afterValue };
        }
    }

    private static Members? Broken(Members members, int at) =>
        members.Values.Count + members.Unread.Count == 0 ? null : members with { Break = members.Break ?? at };

    /// <summary>Where the name of a member that starts at a position ends, and where its value starts and ends.</summary>
    private static (int NameEnd, int ValueStart, int ValueEnd)? Member(string text, int at)
    {
        if (!Is(text, at, '"') || StringEnd(text, at) is not { } nameEnd)
            return null;

        var colon = Skip(text, nameEnd);
        if (!Is(text, colon, ':'))
            return null;

        var valueStart = Skip(text, colon + 1);
        return ValueEnd(text, valueStart) is { } valueEnd ? (nameEnd, valueStart, valueEnd) : null;
    }

    private static void Add(Members members, string name, string value)
    {
        if (Parse(value) is not { } element
            || (element.ValueKind == JsonValueKind.String ? Text(element) : element.ToString()) is not { } text)
        {
            members.Values.Remove(name);
            members.Unread.Add(name);
            return;
        }

        if (members.Values.TryGetValue(name, out var hidden))
            members.Twice.Add((name, hidden));
        members.Values[name] = element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetInt32(out var number) => number,
            JsonValueKind.String => text,
            _ => new RawJson(value, text),
        };
    }

    /// <summary>The text of a string, or null for one that holds half of a pair of surrogates, which is no text.</summary>
    private static string? Text(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String)
            return null;

        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static JsonElement? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Where a value that starts at a position ends: after its closing quote or bracket, or its last letter.</summary>
    private static int? ValueEnd(string text, int start)
    {
        if (start >= text.Length)
            return null;
        if (text[start] == '"')
            return StringEnd(text, start);
        if (text[start] is not ('{' or '['))
        {
            var end = start;
            while (end < text.Length && text[end] is not (',' or '}' or ']' or '"' or ' ' or '\t' or '\r' or '\n'))
                end++;
            return end > start ? end : null;
        }

        var depth = 0;
        for (var at = start; at < text.Length; at++)
        {
            if (text[at] == '"')
            {
                if (StringEnd(text, at) is not { } end)
                    return null;
                at = end - 1;
            }
            else if (text[at] is '{' or '[')
            {
                depth++;
            }
            else if (text[at] is '}' or ']' && --depth == 0)
            {
                return at + 1;
            }
        }

        return null;
    }

    /// <summary>Where a string that starts at a quote ends, after its closing quote.</summary>
    private static int? StringEnd(string text, int quote)
    {
        for (var at = quote + 1; at < text.Length; at++)
        {
            if (text[at] == '\\')
                at++;
            else if (text[at] == '"')
                return at + 1;
        }

        return null;
    }

    private static bool Is(string text, int at, char letter) => at < text.Length && text[at] == letter;

    private static bool End(string text, int at) => Skip(text, at) == text.Length;

    private static int Skip(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        return at;
    }
}

/// <summary>A value that is neither a whole number nor a text, which is written back as it was read.</summary>
/// <param name="Text">What it reads as: true as "True", null as nothing.</param>
internal sealed record RawJson(string Json, string Text)
{
    public override string ToString() => Text;
}
