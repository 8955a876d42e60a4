/*
 * Clicks a reward box and then an empty place in a running game, counting the live tooltips after
 * each wait to pin down when the one bubble appears, renews and goes.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ToolTipTests
{
    [Fact]
    public void One_bubble_lists_a_box_until_the_next_press_or_for_five_seconds()
    {
        using var game = TestGame.Start(content: TestRooms.Content);
        _ = game.Level;
        var template = game.Host.Assets.Load<Template>("shop/reward-box");
        var box = game.OpenScreen().Create<BoxRewardView>(template, ViewRootType.Popups);
        box.Setup([new RewardData(CurrencyType.Tickets, 3)]);
        game.Run(1);

        game.Pointer.Click(box.Root);
        game.Run(3);
        var bubble = Bubbles().Single().Root;
        Assert.Equal("x3", Assert.Single(bubble.FindAll<Label>(), label => label.Owner.IsLive).Text);
        Assert.Equal(box.Root.WorldScale.X, bubble.WorldScale.X, 1e-5f);

        // The second click comes after 3 seconds. The bubble still stands 4 seconds later, 7 after
        // the first click, so the press must have started the time again; 2 more seconds make 6
        // and pass the limit of five.
        game.Pointer.Click(box.Root);
        game.Run(4);
        Assert.Single(Bubbles());
        game.Run(2);
        Assert.Empty(Bubbles());

        game.Pointer.Click(box.Root);
        game.Run(1);
        game.Pointer.Click(new Vector2(40, 900));
        game.Run(0.5f);
        Assert.Empty(Bubbles());

        IEnumerable<ToolTipView> Bubbles() => game.Host.World.FindLive<ToolTipView>();
    }
}
