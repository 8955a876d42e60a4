/*
 * Gives each category static methods that write to the logger of its name. They all go through At,
 * which compares the level with the logger's minimum and answers null below it, so that the ?.
 * skips both the call and the building of its arguments. Only the name is kept here; the logger
 * and its level are asked for anew each time.
 */
using System.Runtime.CompilerServices;

namespace Package.Logging;

/// <summary>
/// A category of the log, named after its class. A message is a format for its values; below the category's level
/// nothing is formatted, and up to three values are not even boxed.
/// </summary>
public abstract class LogCategory<TSelf> where TSelf : LogCategory<TSelf>
{
    /// <summary>
    /// Set once for each TSelf. Log.Game derives directly from LogCategory&lt;Game&gt; and gets
    /// "Game"; with another class between the two, NameOfSelf throws and the category cannot be
    /// used.
    /// </summary>
    public static string CategoryName { get; } = NameOfSelf();
    public static LogLevel LogLevel => Logger.MinLogLevel;

    /// <summary>
    /// A line that is written looks the logger up twice, once for the level and once for the write.
    /// </summary>
    private static ILogger Logger => LoggerFactory.Get(CategoryName);

    /// <summary>
    /// The minimum itself is enabled, so a message at exactly that level is written.
    /// </summary>
    public static bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel;

    /// <summary>
    /// Taken by calls with no values or more than three.
    /// </summary>
    public static void Verbose(string message, params ReadOnlySpan<object?> args) =>
        At(LogLevel.Verbose)?.Verbose(message, args);
    public static void Verbose<T>(string message, T a) => At(LogLevel.Verbose)?.Verbose(message, a);
    public static void Verbose<T, TB>(string message, T a, TB b) => At(LogLevel.Verbose)?.Verbose(message, a, b);
    public static void Verbose<T, TB, TC>(string message, T a, TB b, TC c) =>
        At(LogLevel.Verbose)?.Verbose(message, a, b, c);

    public static void Debug(string message, params ReadOnlySpan<object?> args) =>
        At(LogLevel.Debug)?.Debug(message, args);
    public static void Debug<T>(string message, T a) => At(LogLevel.Debug)?.Debug(message, a);
    public static void Debug<T, TB>(string message, T a, TB b) => At(LogLevel.Debug)?.Debug(message, a, b);
    public static void Debug<T, TB, TC>(string message, T a, TB b, TC c) =>
        At(LogLevel.Debug)?.Debug(message, a, b, c);

    public static void Info(string message, params ReadOnlySpan<object?> args) =>
        At(LogLevel.Info)?.Info(message, args);
    public static void Info<T>(string message, T a) => At(LogLevel.Info)?.Info(message, a);
    public static void Info<T, TB>(string message, T a, TB b) => At(LogLevel.Info)?.Info(message, a, b);
    public static void Info<T, TB, TC>(string message, T a, TB b, TC c) =>
        At(LogLevel.Info)?.Info(message, a, b, c);

    public static void Warn(string message, params ReadOnlySpan<object?> args) =>
        At(LogLevel.Warn)?.Warn(message, args);
    public static void Warn<T>(string message, T a) => At(LogLevel.Warn)?.Warn(message, a);
    public static void Warn<T, TB>(string message, T a, TB b) => At(LogLevel.Warn)?.Warn(message, a, b);
    public static void Warn<T, TB, TC>(string message, T a, TB b, TC c) =>
        At(LogLevel.Warn)?.Warn(message, a, b, c);

    public static void Error(string message, params ReadOnlySpan<object?> args) =>
        At(LogLevel.Error)?.Error(message, args);
    /// <summary>
    /// Hands the value on as a collection of one, not as a single argument as Warn does; the
    /// collection is built only when At gives a logger.
    /// </summary>
    public static void Error<T>(string message, T a) => At(LogLevel.Error)?.Error(message, [a]);
    public static void Error<T, TB>(string message, T a, TB b) => At(LogLevel.Error)?.Error(message, a, b);
    public static void Error<T, TB, TC>(string message, T a, TB b, TC c) =>
        At(LogLevel.Error)?.Error(message, a, b, c);

    /// <summary>
    /// Without the priority, an argument typed as a subclass such as IOException would match
    /// Error&lt;T&gt; more exactly and be treated as a value for the format instead of as the
    /// exception.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void Error(string message, Exception exception) => At(LogLevel.Error)?.Error(message, exception);

    public static void Fatal(Exception exception) => At(LogLevel.Fatal)?.Fatal(exception);

    private static ILogger? At(LogLevel level) => IsEnabled(level) ? Logger : null;

    // A category declared over another class would write its lines under that class's name.
    private static string NameOfSelf() => typeof(TSelf).BaseType == typeof(LogCategory<TSelf>)
        ? typeof(TSelf).Name
        : throw new InvalidOperationException(
            $"Categorical log type LogCategory<{typeof(TSelf).Name}> should have recursive onto self");
}
