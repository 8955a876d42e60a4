/*
 * Registers the migration runner, its record of started migrations, the version list and one
 * migration on the container passed in.
 */
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Binds the migrations and what runs them.</summary>
public static class MigrationInstaller
{
    public static void Install(DiContainer container)
    {
        container.InstallService<MigrationService>();
        container.InstallService<MigrationStorage>();
        container.InstallService<AppInfoService>();
        container.InstallService<InfinitySequenceMigration>();
    }
}
