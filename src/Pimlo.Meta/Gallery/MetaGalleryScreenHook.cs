/*
 * Builds the gallery and its back button beside the main screen when the meta game is enabled, and
 * toggles the ticket bar and the no-ads button as the player moves between the screens.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Puts the gallery to the right of the main screen, and keeps the offers off it.</summary>
public sealed class MetaGalleryScreenHook(IOrvConfig orvConfig, IUIContext uiContext, IMetaScreenEvent screenEvents)
    : ScreenHookBase(uiContext, screenEvents)
{
    public override bool IsActive() => orvConfig.Meta.MetaEnabled;

    public override Task OnBuildRightUI(UIArgs args, CancellationToken ct)
    {
        // Both are created hidden, because the right screen is built while the player may still be
        // on another.
        AddGallery(args.Hidden(), ct);
        UI.CreateWithController<NavigateButtonController, IGoBackButton>(args.Hidden()).Setup(ScreenTypes.Center, ct);
        return Task.CompletedTask;
    }

    public override Task OnScreenSwitching(ScreenTypes screen, CancellationToken ct)
    {
        foreach (var offer in (IUIHandler[])[UI.GetHandler<ITicketBarView>(), UI.GetHandler<INoAdsBundleButton>()])
        {
            // Coming to the centre shows the offers and going to the gallery hides them; a switch
            // to another screen leaves them as they are.
            if (screen == ScreenTypes.Center)
                offer.Show(ShowTypes.Local, ct).Forget();
            else if (screen == ScreenTypes.Right1)
                offer.Hide(ShowTypes.Local, ct).Forget();
        }

        return Task.CompletedTask;
    }
}
