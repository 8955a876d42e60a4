/*
 * Fills the main scene's container in one pass: storage and migrations through their own
 * installers, then the shared services, and last the share settings authored on this component.
 */
using Package.Core;
using Package.Vibration;

namespace Pimlo.Shared;

/// <summary>Binds the main scene's services that every feature shares.</summary>
public sealed class ShellInstaller : Installer
{
    [Authored] private SocialShareConfig _shareConfig = null!;

    protected override void InstallBindings()
    {
        StorageInstaller.Install(Container);
        MigrationInstaller.Install(Container);
        Container.InstallService<VibrationController>();
        Container.InstallService<SettingsService>();
        Container.InstallService<LocalizationService>();
        Container.InstallService<AnalyticsService>();
        Container.InstallService<LevelStateService>();
        Container.InstallService<ContentDownloadService>();
        // These three are installed as non-lazy, so they come into being with the container and
        // can start their work without another class asking for them.
        Container.InstallNonLazy<TutorialService>();
        Container.InstallNonLazy<SceneTransitionSounds>();
        Container.InstallNonLazy<UnsavedNotice>();
        Container.InstallModel(_shareConfig);
    }
}
