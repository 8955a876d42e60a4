/*
 * Fixes the level for callers of ILogger and passes everything to Log, which builds the line. The
 * methods with values pass no exception; those that take an exception pass no values, so their
 * message is written as it stands.
 */
namespace Package.Logging;

/// <summary>Writes a line at each level, without asking whether the level is enabled.</summary>
public static class LoggerExtensions
{
    extension(ILogger logger)
    {
        public void Verbose(string message, params ReadOnlySpan<object?> args) =>
            logger.Log(LogLevel.Verbose, message, null, args);

        public void Debug(string message, params ReadOnlySpan<object?> args) =>
            logger.Log(LogLevel.Debug, message, null, args);

        public void Info(string message, params ReadOnlySpan<object?> args) =>
            logger.Log(LogLevel.Info, message, null, args);

        public void Warn(string message, params ReadOnlySpan<object?> args) =>
            logger.Log(LogLevel.Warn, message, null, args);

        public void Error(string message, params ReadOnlySpan<object?> args) =>
            logger.Log(LogLevel.Error, message, null, args);

        // An exception as the sole second argument binds here rather than to the overload with
        // values.
        public void Error(string message, Exception exception) => logger.Log(LogLevel.Error, message, exception);

        public void Fatal(Exception exception) => logger.Log(LogLevel.Fatal, "", exception);
    }
}
