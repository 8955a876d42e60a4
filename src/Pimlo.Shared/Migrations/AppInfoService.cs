namespace Pimlo.Shared;

/// <summary>Remembers which versions of the game have run here.</summary>
public interface IAppInfoService
{
    HashSet<string> Versions { get; }

    /// <summary>Stores a version, unless it is known.</summary>
    void TryAdd(string version);
}

/// <inheritdoc cref="IAppInfoService"/>
public sealed class AppInfoService(IAppInfoStorage storage) : IAppInfoService
{
    public HashSet<string> Versions => storage.Versions;

    public void TryAdd(string version)
    {
        if (!Versions.Contains(version))
            storage.Add(version);
    }
}
