using Package.Core;

namespace Pimlo.Shared;

/// <summary>Binds the storages of the player's progress.</summary>
public static class StorageInstaller
{
    public static void Install(DiContainer container)
    {
        container.InstallService<StorageExportService>();

        // All three are an ISequenceStorage, so each is bound by its own interface alone.
        container.Bind(typeof(SequenceStorage), typeof(ISequenceStorage));
        container.Bind(typeof(InfSequenceStorage), typeof(IInfSequenceStorage));
        container.Bind(typeof(MetaSequenceStorage), typeof(IMetaSequenceStorage));

        container.InstallService<SceneStorage>();
        container.InstallService<LevelStateStorageLegacy>();
        container.InstallService<LevelStateStorage>();
        container.InstallService<ResourcesStorage>();
        container.InstallService<EntitiesStorage>();
        container.InstallService<SceneTutorialStorage>();
        container.InstallService<GalleryViewStorage>();
        container.InstallService<FreeGameStorage>();
        container.InstallService<AppInfoStorage>();
        container.InstallService<AdsStorage>();
    }
}
