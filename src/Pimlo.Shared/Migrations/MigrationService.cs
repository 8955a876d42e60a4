using Package.Logging;

namespace Pimlo.Shared;

/// <summary>A step that rewrites saved progress for a newer version of the game.</summary>
public interface IMigration
{
    bool Enabled { get; }

    /// <summary>The name under which it is remembered as started.</summary>
    string Id { get; }

    Task Execute(CancellationToken ct);
}

/// <summary>Runs each enabled migration once in the life of a data folder, even one that fails.</summary>
public interface IMigrationService
{
    Task ExecuteAll(CancellationToken ct);
}

/// <inheritdoc cref="IMigrationService"/>
public sealed class MigrationService(IMigrationStorage storage, IReadOnlyList<IMigration> migrations)
    : IMigrationService
{
    public Task ExecuteAll(CancellationToken ct) => Wait.All(migrations.Select(migration => Execute(migration, ct)));

    private async Task Execute(IMigration migration, CancellationToken ct)
    {
        if (storage.Has(migration.Id) || !migration.Enabled)
            return;

        storage.Add(migration.Id);
        await migration.Execute(ct);
        Log.Migrations.Info($"Migration {migration.Id} Executed");
    }
}
