namespace Pimlo.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>One finished line of the log.</summary>
public readonly record struct LogLine(Severity Severity, string Text);

/// <summary>The log of one host. The console, the log file and tests listen to it.</summary>
public sealed class HostLog
{
    public event Action<LogLine>? Written;

    /// <summary>Writes a line as it stands.</summary>
    public void Write(Severity severity, string text) => Written?.Invoke(new LogLine(severity, text));

    public void Info(string message) => Write(Severity.Info, $"[Info] {message}");

    public void Warning(string message) => Write(Severity.Warning, $"[Warn] {message}");

    public void Error(string message) => Write(Severity.Error, $"[Error] {message}");

    /// <summary>Logs a failure that nobody handled. A cancellation is no failure.</summary>
    public void Error(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Error(exception.ToString());
    }
}
