namespace Pimlo.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>One finished line of the log.</summary>
public readonly record struct LogLine(Severity Severity, string Text);

/// <summary>
/// The log of one host. The console, the log file and tests listen to it, and all of them hear a line only once it
/// shows no secret and no control character.
/// </summary>
public sealed class HostLog
{
    private readonly SecretMask _secrets = new();

    public event Action<LogLine>? Written;

    /// <summary>Keeps a secret out of every line from now on, in the forms that <see cref="SecretMask"/> knows.</summary>
    public void Hide(string secret) => _secrets.Add(secret);

    /// <summary>
    /// Writes a line as it stands, but for its secrets and its control characters. The secrets are hidden again in the
    /// line as the sinks write it, where a control character between a secret's letters has become its code.
    /// </summary>
    public void Write(Severity severity, string text)
    {
        if (Written is not { } written)
            return;

        var hidden = _secrets.Hide(text);
        var escaped = Escape(hidden);
        written(new LogLine(severity, ReferenceEquals(escaped, hidden) ? hidden : _secrets.Hide(escaped)));
    }

    public void Info(string message) => Write(Severity.Info, $"[Info] {message}");

    public void Warning(string message) => Write(Severity.Warning, $"[Warn] {message}");

    public void Error(string message) => Write(Severity.Error, $"[Error] {message}");

    /// <summary>Logs a failure that nobody handled. A cancellation is no failure.</summary>
    public void Error(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Error(exception.ToString());
    }

    /// <summary>
    /// A control character from outside, such as a NUL in a server's status phrase, is written as its code, and only
    /// a line break or a tab is left as it is.
    /// </summary>
    private static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAnyInRange('\0', '\x1f') < 0 && text.AsSpan().IndexOfAnyInRange('\x7f', '\x9f') < 0)
            return text;

        var escaped = new System.Text.StringBuilder(text.Length + 8);
        for (var at = 0; at < text.Length; at++)
        {
            if (IsEscaped(text[at]) && !(text[at] == '\r' && at + 1 < text.Length && text[at + 1] == '\n'))
                escaped.Append($"\\u{(int)text[at]:x4}");
            else
                escaped.Append(text[at]);
        }

        return escaped.ToString();
    }

    private static bool IsEscaped(char character) => char.IsControl(character) && character is not ('\n' or '\t');
}
