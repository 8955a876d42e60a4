using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>
/// Reads the text of the preferences one member at a time, so that a member that does not parse costs only itself.
/// The outer object is followed by its brackets and quotes alone, to any depth; each value is then parsed on its own.
/// </summary>
internal static class PreferencesText
{
    /// <summary>Reads the members whose values parse, and names those whose values do not.</summary>
    /// <returns>The texts and whole numbers by key, or null when the outer object itself cannot be followed.</returns>
    public static Dictionary<string, object>? Read(string text, List<string> unread)
    {
        var (values, at) = (new Dictionary<string, object>(), Skip(text, 0));
        if (!Is(text, at, '{'))
            return null;

        at = Skip(text, at + 1);
        if (Is(text, at, '}'))
            return End(text, at + 1) ? values : null;

        while (true)
        {
            if (Member(text, at) is not var (nameEnd, valueStart, valueEnd))
                return null;

            if (Parse(text[at..nameEnd]) is { ValueKind: JsonValueKind.String } name)
                Add(values, unread, name.GetString()!, text[valueStart..valueEnd]);
            else
                unread.Add(text[at..nameEnd]);

            at = Skip(text, valueEnd);
            if (Is(text, at, '}'))
                return End(text, at + 1) ? values : null;
            if (!Is(text, at, ','))
                return null;
            at = Skip(text, at + 1);
        }
    }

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

    private static void Add(Dictionary<string, object> values, List<string> unread, string name, string value)
    {
        if (Parse(value) is not { } element)
        {
            values.Remove(name);
            unread.Add(name);
            return;
        }

        values[name] = element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number)
            ? number
            : element.ToString();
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
            while (end < text.Length && text[end] is not (',' or '}' or ']' or ' ' or '\t' or '\r' or '\n'))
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
