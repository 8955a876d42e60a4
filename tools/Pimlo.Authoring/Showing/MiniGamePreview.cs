/*
 * Looks a key up among the mini games, and plays the one found in a scene that brings its own
 * container. The sound and then the settings are initialized before the music starts, and the host
 * quits once the outcome is printed.
 */
using Package.Core;
using Package.SoundSystem;
using Pimlo.MiniGames;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Plays a mini game on the main scene's services, and quits when it ends.</summary>
public static class MiniGamePreview
{
    public static MiniGameMeta? Find(Host host, string key) =>
        host.Assets.Load<MiniGamesContainer>("mini-games/catalogue").Initialize().Get(key);

    public static async Task Run(Host host, MiniGameMeta meta)
    {
        var scene = host.Assets.Load<Template>("preview/mini-game").Instantiate();
        var container = scene.Get<SceneContext>().Container;
        var sound = container.Resolve<ISoundService>();
        await sound.Initialize();
        await container.Resolve<ISettingsService>().Initialize();
        sound.PlayMusic(MusicSoundType.MainMusic);

        // Play gets the scene's Lifetime, so it is tied to that scene.
        var outcome = await container.Resolve<IMiniGameProvider>().Play(meta, scene.Lifetime);
        Console.WriteLine($"{meta.Key}: {outcome.Result}");
        host.Quit();
    }
}
