/*
 * Binds the sound services and hands them the authored mixer and sound lists.
 */
using Package.Core;

namespace Package.SoundSystem;

public sealed class SoundSystemInstaller : Installer
{
    [Authored] private MixerConfig _mixer = null!;
    [Authored] private SoundsConfig[] _soundConfigs = [];

    protected override void InstallBindings()
    {
        Container.InstallService<AudioMixerProvider>().WithArguments(_mixer);
        // The brackets pass the whole array as one argument, because the provider's constructor
        // takes an array.
        Container.InstallService<SoundConfigProvider>().WithArguments([_soundConfigs]);
        Container.InstallService<MechanicsSoundService>();
        Container.InstallService<SoundService>();
    }
}
