namespace Package.Builds;

public record struct ServerData(
    int Port, string? Host, string? Scheme, string? ServerKey, BuildEnvironment Environment);

/// <summary>The servers of each environment.</summary>
public sealed class ServerConfig : Asset
{
    [Authored] private List<ServerData> _serverData = [];

    public BuildEnvironment Environment { get; set; }

    /// <summary>The server of <see cref="Environment"/>, or an empty record. A prototype uses development's.</summary>
    public ServerData ServerData()
    {
        var wanted = Environment == BuildEnvironment.Prototype ? BuildEnvironment.Development : Environment;
        return _serverData.Find(server => server.Environment == wanted);
    }
}
