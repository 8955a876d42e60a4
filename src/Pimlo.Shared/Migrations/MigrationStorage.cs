namespace Pimlo.Shared;

/// <summary>The migrations that have been started, as they are saved.</summary>
public sealed class MigrationStorageData
{
    public HashSet<string> Migrations = [];
}

/// <summary>The migrations that have been started.</summary>
public interface IMigrationStorage
{
    bool Has(string migration);

    void Add(string migration);
}

/// <inheritdoc cref="IMigrationStorage"/>
public sealed class MigrationStorage : StorageBase<MigrationStorageData>, IMigrationStorage
{
    public override string Key => "data_migrations";
    public HashSet<string> Migrations => Value.Migrations;

    public bool Has(string migration) => Migrations.Contains(migration);

    public void Add(string migration) => Change(record => record.Migrations.Add(migration));
}
