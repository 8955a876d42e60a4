namespace Pimlo.Shared;

/// <summary>The outcome of a size check or of a download.</summary>
public sealed record DownloadResult
{
    /// <summary>The bytes that a size check found missing.</summary>
    public long Size { get; init; }

    public DeliveryStatus Status { get; init; }
    public Exception? Exception { get; init; }
    public bool Cancelled { get; init; }
    public bool NeedDownload => Size > 0;

    public static DownloadResult Done() => new() { Status = DeliveryStatus.Succeeded };

    public static DownloadResult WithException(Exception exception) =>
        new() { Status = DeliveryStatus.Failed, Exception = exception };

    public static DownloadResult AsCancelled() => new() { Cancelled = true };
}

/// <summary>A size check or a download of the content delivery did not succeed.</summary>
public sealed class ContentDownloadException(Exception? cause) : Exception(null, cause);
