namespace Pimlo.Engine;

/// <summary>The process's one HTTP client. Use it inside <see cref="Background"/> work.</summary>
public static class Web
{
    public static HttpClient Client { get; } = new();
}
