namespace Pimlo.Shared;

/// <summary>The versions of the game that have run here, as they are saved.</summary>
public sealed class AppInfoSaveData
{
    public HashSet<string> Versions = [];
}

/// <summary>The versions of the game that have run here.</summary>
public interface IAppInfoStorage
{
    HashSet<string> Versions { get; }

    void Add(string version);
}

/// <inheritdoc cref="IAppInfoStorage"/>
public sealed class AppInfoStorage : StorageBase<AppInfoSaveData>, IAppInfoStorage
{
    public override string Key => "app_info";
    public HashSet<string> Versions => Value.Versions;

    public void Add(string version) => Change(record => record.Versions.Add(version));
}
