/*
 * Instantiates the services' scene and injects its container into the popup's whole tree, before
 * it hides the transition and initializes the sound. A settings popup then also gets its
 * controller.
 */
using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Connects a previewed popup to the game's real services. The settings popup plays the music.</summary>
public static class PopupPreview
{
    public static async Task Run(Host host, AnimatedPopup popup)
    {
        var services = host.Assets.Load<Template>("preview/services").Instantiate().Get<SceneContext>().Container;
        services.InjectTree(popup.Root);
        services.Resolve<ISceneTransition>().InstantHide();
        await services.Resolve<ISoundService>().Initialize();
        // Not awaited, so Run completes once the sound is ready and does not wait for the popup's
        // request to end.
        if (popup is ISettingsPopup settings)
            RunSettings(services, settings, popup.Lifetime).Forget();
    }

    private static async Task RunSettings(DiContainer services, ISettingsPopup popup, CancellationToken ct)
    {
        await services.Resolve<ISettingsService>().Initialize();
        services.Resolve<ISoundService>().PlayMusic(MusicSoundType.MainMusic);
        await services.Instantiate<SettingsPopupController>(popup).Request(ct);
    }
}
