namespace Package.Logging;

public enum LogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Fatal,
    None,
}

public enum LoggingCredentials
{
    Development,
    Production,
}

/// <summary>The least level that one category writes.</summary>
public sealed record LoggingData
{
    public required string CategoryName { get; init; }
    public LogLevel LogLevel { get; init; }
    public bool IsLockDuringBuild { get; init; }
}

/// <summary>The levels of the log. The first row of a category holds; without one it logs everything.</summary>
public sealed class LoggingConfig : Asset
{
    public static LoggingConfig? Instance =>
        Host.Current.Assets.Find<LoggingConfig>($"Logging/{nameof(LoggingConfig)}");

    public List<LoggingData> Data { get; init; } = [];
    public LoggingCredentials Credentials { get; init; }
}
