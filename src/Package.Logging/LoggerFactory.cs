/*
 * Keeps the loggers in a dictionary shared through the current host and sets their levels from
 * LoggingConfig.
 */
namespace Package.Logging;

/// <summary>Keeps one logger for each category name.</summary>
public static class LoggerFactory
{
    private static Loggers Known => Host.Current.Shared<Loggers>();

    /// <summary>The category's logger, with its level taken anew from the configuration.</summary>
    public static ILogger CreateLogger(string categoryName)
    {
        // An existing logger stays and the new one is dropped, so earlier holders see the new
        // level too.
        Known.TryAdd(categoryName, new Logger(categoryName, withTimestamp: false));
        SetMinLogLevel(Known[categoryName]);
        return Known[categoryName];
    }

    public static void UpdateMinLogLevels()
    {
        foreach (var logger in Known.Values)
            SetMinLogLevel(logger);
    }

    internal static ILogger Get(string categoryName) =>
        Known.TryGetValue(categoryName, out var logger) ? logger : CreateLogger(categoryName);

    private static void SetMinLogLevel(ILogger logger)
    {
        // Without a configuration or a matching row the level stays as it was, which is Verbose
        // for a new logger.
        if (LoggingConfig.Instance?.Data.Find(row => row.CategoryName == logger.CategoryName) is { } row)
            logger.MinLogLevel = row.LogLevel;
    }

    private sealed class Loggers : Dictionary<string, ILogger>;
}
