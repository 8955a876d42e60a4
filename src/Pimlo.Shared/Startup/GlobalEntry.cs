/*
 * Binds the SDK, the operations service and the config service, then carries the loading screen
 * from the first scene into the main one. The container calls Initialize through the
 * IInitializable binding, and the rest runs as a task that nobody awaits. Its frame waits are tied
 * to Lifetime.
 */
using Orvane;
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Binds what lives for the whole run, and leads from the first scene to the main one.</summary>
public sealed class GlobalEntry : Installer, IInitializable
{
    private const string TARGET_SCENE = "Bootstrap";
    private const string IgnoredScene = "Editor";
    private const int MainSceneIndex = 1;
    private const float LoadedProgress = 0.6f;

    public void Initialize() => InitializeContext().Forget();

    protected override void InstallBindings()
    {
        Container.BindInstance(OrvaneSdk.Current, typeof(IOrvane));
        Container.InstallService<OperationsService>();
        Container.InstallNonLazy<OrvConfigService>();
        Container.BindInstance(this, typeof(IInitializable));
    }

    private async Task InitializeContext()
    {
        var scene = Host.Scenes.Current?.Name;
        // Without a current scene, or in the ignored one, the loading screen is left untouched.
        if (scene is null or IgnoredScene)
            return;

        var loading = LoadingScreen.Instance;
        loading.State = true;
        await Wait.Frame(Lifetime);
        loading.Progress = 0.25f;
        if (scene == TARGET_SCENE)
            await LoadMainScene(loading);
    }

    private async Task LoadMainScene(LoadingScreen loading)
    {
        // The load is held so that the scene does not activate by itself; the loop waits for it to
        // be ready, and clearing IsHeld lets it in.
        var load = Host.Scenes.Load(MainSceneIndex, held: true);
        while (load.Progress < SceneLoad.Ready)
        {
            // The bar follows elapsed time and not the load: from 0.25 it needs about 0.35 s to
            // reach 0.6, then stands still until the scene is ready.
            if (loading.Progress < LoadedProgress)
                loading.Progress += Host.Time.Delta;
            await Wait.Frame(Lifetime);
        }

        load.IsHeld = false;
        // Evens out both cases: a quick load that left the bar short, and a last step that went
        // past the mark.
        loading.Progress = LoadedProgress;
    }
}
