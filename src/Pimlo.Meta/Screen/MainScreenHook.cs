using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Builds the plain home screen of a game without the free game: the gallery and the settings.</summary>
public sealed class MainScreenHook(IOrvConfig orvConfig, IUIContext uiContext, IMetaScreenEvent screenEvents)
    : ScreenHookBase(uiContext, screenEvents)
{
    public override bool IsActive() => !orvConfig.Meta.MetaEnabled;

    public override Task OnBuildStaticUI(UIArgs args, CancellationToken ct)
    {
        AddSettings(args, ct);
        return Task.CompletedTask;
    }

    public override Task OnBuildCenterUI(UIArgs args, CancellationToken ct)
    {
        AddGallery(args, ct);
        return Task.CompletedTask;
    }
}
