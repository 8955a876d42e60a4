/*
 * Checks the life of a popup: it opens over the page, waits for a button, closes and is disposed,
 * also when it is cancelled or its closing fails. Some tests go through the kit page's own gift
 * offer, others create small popup classes and drive them through PopupController or directly.
 * Time passes only as the kit is run, so each test picks the moment of a click or a cancel by
 * seconds.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Authoring;

namespace Pimlo.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData("Accept", 5)]
    [InlineData("Close", 0)]
    public void A_popup_opens_over_the_page_is_answered_and_closes(string button, int tickets)
    {
        using var kit = new KitRig();

        kit.Click("Ask", 0.5f);
        Assert.False(kit.Pointer.CanReach(kit["Next"]));
        // Three seconds leave room for the popup to close and the tickets to fly, so the counter
        // and the balance can agree.
        kit.Click(button, 3);

        Assert.False(kit.UI.IsShown<KitPopup>());
        Assert.True(kit.Pointer.CanReach(kit["Next"]));
        Assert.Equal((tickets, tickets), (kit.Counter.Count, Tickets(kit)));
    }

    [Fact]
    public void A_pick_made_while_a_popup_still_opens_is_its_answer()
    {
        using var kit = new KitRig();
        var plain = kit.Create<ClosingPopup>("{ use: kit/popup, ClosingPopup: { close: Close } }");
        var asked = new PopupController(plain).Request(kit.Token);
        kit.Run(0.1f);
        // Click first asserts that the button can be reached, so it must already work 0.1 seconds
        // into the opening.
        kit.Click("Close", 1);
        Assert.True(asked.IsCompletedSuccessfully);

        kit.Click("Ask", 0.1f);
        kit.Click("Accept", 3);

        Assert.Equal((5, 5), (kit.Counter.Count, Tickets(kit)));
    }

    /// <summary>
    /// The first two moments cancel before an answer, at 0.1 and 1 second after the offer; the last
    /// two cancel 0.1 and 0.9 seconds after Accept. An accepted gift is kept from the click on, so
    /// even "hiding", with no item in the air yet, ends with 5 tickets.
    /// </summary>
    [Theory]
    [InlineData("showing", 0)]
    [InlineData("waiting", 0)]
    [InlineData("hiding", 5)]
    [InlineData("flying", 5)]
    public void A_cancelled_offer_leaves_nothing_on_the_screen_and_keeps_what_was_accepted(string moment, int tickets)
    {
        using var kit = new KitRig();
        var offer = kit.Page.Get<KitPage>().OfferGift(kit.Token);
        kit.Run(moment == "showing" ? 0.1f : 1);
        if (tickets > 0)
            kit.Click("Accept", moment == "hiding" ? 0.1f : 0.9f);
        Assert.Equal(moment == "flying" ? 5 : 0, kit.Live<ResourceView>().Count);

        kit.Source.Cancel();
        kit.Step(3);

        // A cancelled offer ends as a normal completion, and the counter is the only view left.
        Assert.True(offer.IsCompletedSuccessfully);
        Assert.Equal([kit.Counter], kit.Live<IUIView>());
        Assert.Equal((tickets, tickets), (kit.Counter.Count, Tickets(kit)));
    }

    [Fact]
    public void A_newer_wait_ends_the_older_one_without_an_answer()
    {
        using var kit = new KitRig();
        var popup = kit.Create<KitPopup>("use: preview/kit-popup");
        kit.Finish(popup.Show(kit.Token));
        // Both waits use the same token, so it is the second call that ends the first one with
        // false; the click then answers the newer.
        var (older, newer) = (popup.AwaitInput(kit.Token), popup.AwaitInput(kit.Token));

        kit.Click("Accept");

        Assert.Equal([false, true], kit.Finish(Wait.All(older, newer)));
    }

    [Fact]
    public void A_plain_popup_waits_for_its_button_and_is_disposed_even_when_closing_fails()
    {
        using var kit = new KitRig();
        var popup = kit.Create<ClumsyPopup>("{ use: kit/popup, ClumsyPopup: { close: Close } }");
        var request = new PopupController(popup).Request(kit.Token);
        kit.Run(2);
        Assert.False(request.IsCompleted);

        kit.Click("Close");

        // The exception from OnHide reaches whoever awaits the request, but the popup must be
        // destroyed all the same.
        Assert.Throws<NotSupportedException>(() => kit.Finish(request));
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_popup_that_comes_and_goes_by_itself_is_left_to_its_owner()
    {
        using var kit = new KitRig();
        var popup = kit.Create<PassingPopup>("{ use: kit/popup, PassingPopup: }");

        kit.Finish(popup.Show(kit.Token));

        // Show has already run the popup in and out, so it is transparent, yet it stays registered
        // until its owner disposes it.
        Assert.Equal((0, true), (popup.CanvasGroup.Alpha, kit.UI.IsShown<PassingPopup>()));
    }

    [Fact]
    public void A_button_view_reports_each_click_once_to_its_controllers_and_shrinks_while_pressed()
    {
        using var kit = new KitRig();
        var view = kit.Create<IButtonView>("{ name: Key, use: kit/button, ButtonBase: , PressableButton: }");
        var (plain, typed, clicks) = (new ButtonController(view), new ButtonController<int>(view), 0);
        plain.Subscribe(() => clicks++);
        (view.ActiveSelf, view.ActiveSelf) = (false, true);
        var (first, answer) = (plain.AwaitInput(kit.Token), typed.AwaitInput(42, kit.Token));

        kit.Pointer.Press(kit.Pointer.Locate(view.Root));
        kit.Run(0.3f);
        // Press and release are separate here, so the shrunken scale can be read while the button
        // is held.
        Assert.Equal(0.9f, view.Root.Scale.X);
        kit.Pointer.Release();
        kit.Run(0.3f);

        Assert.Equal((1, 42, 1), (clicks, kit.Finish(answer), view.Root.Scale.X));
        // A wait begun after the click is complete at once, but a token that is already cancelled
        // wins over that.
        Assert.True(first.IsCompletedSuccessfully && plain.AwaitInput(kit.Token).IsCompletedSuccessfully);
        Assert.True(typed.AwaitInput(1, new CancellationToken(true)).IsCanceled);
    }

    private static int Tickets(KitRig kit) => kit.Container.Resolve<ICurrencyService>().Get(CurrencyType.Tickets);

    public sealed class PassingPopup : AutoPopup;

    /// <summary>
    /// Binds the authored button when the popup is shown; its click sets the result that ends the
    /// wait in PopupController.
    /// </summary>
    public class ClosingPopup : BasePopup
    {
        [Authored] private Button _close = null!;

        protected override void OnShow() => _close.Clicked += SetResult;
    }

    public sealed class ClumsyPopup : ClosingPopup
    {
        protected override void OnHide() => throw new NotSupportedException();
    }
}
