/*
 * Gives the home screen hooks shared ways to add the settings button and the gallery, and turns
 * clicks into picks. Picks go out through the screen events, where MetaScreen takes one at a time.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>What the hooks that build the home screen share.</summary>
public abstract class ScreenHookBase(IUIContext uiContext, IMetaScreenEvent screenEvents) : MetaHookBase
{
    public override int HookOrder => 110;

    protected IUIContext UI => uiContext;

    protected void AddSettings(UIArgs args, CancellationToken ct) =>
        UI.CreateWithController<SettingsButtonController, ISettingsIconView>(args.Hidden()).Setup(args, ct);

    protected void AddGallery(UIArgs args, CancellationToken ct)
    {
        // OnPlay is hooked up before Request, so no play raised while the gallery fills is missed.
        var gallery = UI.CreateWithController<GalleryController, IGalleryView>(args);
        gallery.OnPlay += CallPlay;
        gallery.Request(args, ct);
    }

    protected void JustPlay(MetaResultTypes type) => screenEvents.CallPick(MetaResult.JustPlay(type));

    /// <summary>
    /// Any result other than Preview becomes Play. Unlike JustPlay, this pick carries the cell's
    /// level index and root.
    /// </summary>
    private void CallPlay(IGalleryCell cell, GalleryResults result) => screenEvents.CallPick(new MetaResult
    {
        LevelIndex = cell.Data.Index,
        Point = cell.Root,
        Result = result == GalleryResults.Preview ? MetaResultTypes.Preview : MetaResultTypes.Play,
    });
}
