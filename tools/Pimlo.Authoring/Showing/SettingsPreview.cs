/*
 * Run instantiates a template and hands the popup to the SettingsPreview component on it, whose
 * bindings supply the vibration and settings services. Request initializes the sound, then the
 * settings, starts the music and only then gives the popup to its controller; the task ends when
 * the controller's request does.
 */
using Package.Core;
using Package.SoundSystem;
using Package.Vibration;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Connects a previewed settings popup to real settings, with the music playing.</summary>
public sealed class SettingsPreview : Installer
{
    public static Task Run(Host host, ISettingsPopup popup) =>
        host.Assets.Load<Template>("preview/settings").Instantiate().Get<SettingsPreview>().Request(popup);

    protected override void InstallBindings()
    {
        Container.InstallService<VibrationController>();
        Container.InstallService<SettingsService>();
    }

    private async Task Request(ISettingsPopup popup)
    {
        var sound = Container.Resolve<ISoundService>();
        await sound.Initialize();
        await Container.Resolve<ISettingsService>().Initialize();
        sound.PlayMusic(MusicSoundType.MainMusic);
        await Container.Instantiate<SettingsPopupController>(popup).Request(Lifetime);
    }
}
