namespace Pimlo.Engine;

/// <summary>The process's one HTTP client. Use it inside <see cref="Background"/> work.</summary>
public static class Web
{
    /// <summary>It follows no redirect, so that nothing is fetched from a host that no setting names.</summary>
    public static HttpClient Client { get; } = new(new SocketsHttpHandler { AllowAutoRedirect = false });
}
