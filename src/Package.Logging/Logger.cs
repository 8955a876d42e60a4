/*
 * Builds one log line from an optional time, the level, the category, the text and any exception,
 * then writes it to the current host's log. The host is looked up at each call, so a logger holds
 * none.
 */
using System.Globalization;

namespace Package.Logging;

/// <summary>Writes the lines of one category.</summary>
public interface ILogger
{
    string CategoryName { get; }
    LogLevel MinLogLevel { get; set; }

    /// <summary>Writes a line whatever <see cref="MinLogLevel"/> is. Only a message with values is a format.</summary>
    void Log(LogLevel logLevel, string message, Exception? exception, params ReadOnlySpan<object?> args);
}

internal sealed class Logger(string categoryName, bool withTimestamp) : ILogger
{
    public string CategoryName => categoryName;
    public LogLevel MinLogLevel { get; set; }

    public void Log(LogLevel logLevel, string message, Exception? exception, params ReadOnlySpan<object?> args)
    {
        if (!Enum.IsDefined(logLevel))
            throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, null);
        // None is a defined level, so it passes the check above and has to be dropped here.
        if (logLevel == LogLevel.None)
            return;

        var host = Host.Current;
        var time = withTimestamp ? $"[{host.Time.Now:HH:mm:ss.fff}] " : "";
        var text = args.IsEmpty ? message : string.Format(CultureInfo.InvariantCulture, message, args);
        // Relies on the order of LogLevel: Verbose, Debug and Info lie below Warn, while Error and
        // Fatal reach the last arm.
        var severity = logLevel switch
        {
            < LogLevel.Warn => Severity.Info,
            LogLevel.Warn => Severity.Warning,
            _ => Severity.Error,
        };
        var cause = exception is null ? "" : $" {exception}";
        host.Log.Write(severity, $"{time}[{logLevel}] [{categoryName}] {text}{cause}");
    }
}
