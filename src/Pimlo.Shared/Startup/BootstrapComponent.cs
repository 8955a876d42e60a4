/*
 * Runs the start-up steps strictly one after another and moves the loading bar a little after
 * each. Created sets the frame rate and the tween pool, then Started launches Initialize without
 * waiting for it. The scene context is installed last, so what it binds can rely on the SDK being
 * initialized.
 */
using Orvane;
using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Starts the platform, the content delivery and the SDK, and only then the first scene's container.</summary>
public sealed class BootstrapComponent : Component
{
    private const int FrameRate = 70;
    private const int TweenCapacity = 500;
    private const int SdkSettlingFrames = 10;

    [Authored] private SceneContext _sceneContext = null!;
    [Authored] private ContentCatalogComponent _contentCatalogComponent = null!;

    protected override void Created()
    {
        Tween.Reserve(TweenCapacity);
        Host.Time.TargetFrameRate = FrameRate;
    }

    protected override void Started() => Initialize().Forget();

    private static async Task OrvaneInitialization()
    {
        // Polls until the SDK reports itself ready, with no time limit of its own, and then lets a
        // few more frames pass.
        await Wait.Until(() => OrvaneSdk.Current.IsInitialized);
        await Wait.Frames(SdkSettlingFrames);
        Log.Platform.Info("Orvane services initialized.");
    }

    private async Task Initialize()
    {
        var loading = LoadingScreen.Instance;
        loading.Progress = 0;
        await PlatformServicesInitialization();
        loading.Progress = 0.05f;
        await ContentInitialization();
        loading.Progress = 0.1f;
        await OrvaneInitialization();
        loading.Progress = 0.2f;
        _sceneContext.Install();
    }

    private async Task PlatformServicesInitialization()
    {
        // A failure is logged and swallowed here, so the start goes on without the platform
        // services.
        try
        {
            await Host.Device.StartServices();
            Log.Platform.Info("Platform services initialized.");
        }
        catch (Exception exception)
        {
            Log.Platform.Error(exception.Message);
        }
    }

    private async Task ContentInitialization()
    {
        // The delivery must be initialized before its catalogs are checked; the component logs an
        // initialization failure itself, so the check is still reached after one.
        await _contentCatalogComponent.Initialize();
        await _contentCatalogComponent.CheckCatalogs();
    }
}
