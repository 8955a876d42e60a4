using System.Text.Json;
using System.Text.Json.Nodes;

namespace Package.Slack;

/// <summary>
/// What the chat service answered. Its body is never written to the log: a service may echo what it was sent, the
/// token among it, cut short, in other letters or encoded in a way that no mask foresees.
/// </summary>
internal sealed record ChatReply(int Status, string Body)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public bool IsOk => IsSuccess && this["ok"] == "true";

    public string? this[string key] => JsonNode.Parse(Body)?[key]?.ToString();

    /// <summary>
    /// The status and the service's error code, for the log. A code is a word of small letters and underscores;
    /// anything else in its place, or a code that shares four letters in a row with the token, is masked.
    /// </summary>
    public string Describe(Const settings) => $"status {Status}, " + (Error() switch
    {
        null => "no error",
        var code when IsCode(code, settings.AccessToken) => $"error {settings.HideSecrets(code)}",
        _ => "error ***",
    });

    private static bool IsCode(string text, string token) => text is { Length: > 0 and <= 64 }
        && text.All(character => character is '_' or (>= 'a' and <= 'z'))
        && !SharesPieceWith(text, token);

    private static bool SharesPieceWith(string text, string token) => Enumerable.Range(0, Math.Max(text.Length - 3, 0))
        .Any(start => token.Contains(text.AsSpan(start, 4), StringComparison.OrdinalIgnoreCase));

    // A reply that is not an object of JSON has no error code to tell.
    private string? Error()
    {
        try
        {
            return (JsonNode.Parse(Body) as JsonObject)?["error"] is JsonValue error
                && error.TryGetValue(out string? code) ? code : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
