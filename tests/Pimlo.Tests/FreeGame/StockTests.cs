/*
 * Plays random sequences of deeds and interruptions, and checks after each step that no sticker
 * was lost or doubled. Play starts with a win to have stock, then Begin starts a deed, End
 * finishes or interrupts it, and AssertBalanced compares the stickers won with those pending, in
 * the tray and in the scene. Both Begin and End leave the player inside the scene, where the next
 * step and the check need them.
 */
using CsCheck;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class StockTests
{
    private const string Bedroom = Decorator.Bedroom;

    /// <summary>
    /// Place carries the first icon to a spot of its own and Stray carries some icon to an
    /// arbitrary point, while Move and Return act on a sticker already in the scene.
    /// </summary>
    private enum Deed
    {
        Place,
        Stray,
        Move,
        Return,
        Win,
        Buy,
    }

    /// <summary>What happens while the sticker is held, or the pack is paid but not collected.</summary>
    private enum Ending
    {
        Finish,
        LoseFocus,
        Cancel,
        Crash,
    }

    [Fact]
    public void Stickers_pending_in_the_tray_and_in_the_scene_always_add_up_to_those_won()
    {
        // Place is favoured to keep the scene filled: its chance is 1/3 + 2/3 × 1/6 = 4/9. Finish
        // likewise gets 1/2 + 1/2 × 1/4 = 5/8.
        var deeds = Gen.OneOf(Gen.Const(Deed.Place), Gen.Enum<Deed>(), Gen.Enum<Deed>());
        var endings = Gen.OneOf(Gen.Const(Ending.Finish), Gen.Enum<Ending>());
        Gen.Select(deeds, endings, Gen.Int[0, 99]).Array[14].Sample(Play, iter: 3, threads: 1);
    }

    private static void Play((Deed Deed, Ending Ending, int Pick)[] steps)
    {
        using var game = Decorator.StartGame();
        var player = new Decorator(game);
        Win(game, player);
        foreach (var (deed, ending, pick) in steps)
        {
            if (Begin(game, player, deed, pick))
                End(game, player, deed, ending);
            AssertBalanced(game, player);
        }
        // A last crash makes the check run on what was saved, not on what was only in memory.
        End(game, player, Deed.Place, Ending.Crash);
        AssertBalanced(game, player);
    }

    /// <summary>Answers whether something is left to finish.</summary>
    private static bool Begin(TestGame game, Decorator player, Deed deed, int pick)
    {
        // The two digits of pick choose a point on a grid: 37 gives x = (7 - 4.5) × 0.8 = 2 and y
        // = (3 - 5.5) × 0.8 = -2.
        var somewhere = new Vector2(pick % 10 - 4.5f, pick / 10 - 5.5f) * 0.8f;
        switch (deed)
        {
            // The list pattern needs at least one icon; with an empty tray the deed is skipped and
            // there is nothing to finish.
            case Deed.Place or Deed.Stray when player.Icons is [_, ..] icons:
                var sticker = player.Take(icons[deed == Deed.Place ? 0 : pick % icons.Count]);
                var spot = player.Slot().Scene!.GetTargets(sticker)[0];
                player.CarryTo(deed == Deed.Place ? spot.Target.Center : somewhere);
                return true;
            case Deed.Move or Deed.Return when player.Placed is [_, ..] placed:
                // Even when no sticker was caught, the step goes through End, which lets go of the
                // pointer.
                if (player.Hold(placed[pick % placed.Count].Center) is null)
                    return true;
                if (deed == Deed.Move)
                    player.CarryTo(somewhere);
                else
                    player.CarryToTray();
                return true;
            case Deed.Buy when player.Rewards.HasReward(Bedroom, EntityRewardTypes.ExtraPremium):
                player.BuyPack();
                return true;
            case Deed.Win:
                player.Cancel();
                Win(game, player);
                // Win has already brought the player back into the scene, so End must not run.
                return false;
            default:
                return false;
        }
    }

    private static void End(TestGame game, Decorator player, Deed deed, Ending ending)
    {
        // Assigned from left to right, so focus is lost and regained before the deed is finished
        // as usual.
        if (ending == Ending.LoseFocus)
            (game.Host.HasFocus, game.Host.HasFocus) = (false, true);
        if (ending is Ending.Finish or Ending.LoseFocus)
        {
            (deed == Deed.Buy ? player.CollectPack : (Action)player.Drop)();
            return;
        }
        if (ending == Ending.Cancel)
            player.Cancel();
        else
            game.Restart();
        // The pointer may still be down from the interrupted deed, so it is let go before the new
        // visit begins.
        game.Pointer.Release();
        player.Begin();
        player.Enter();
    }

    /// <summary>Wins a level's group, which the home screen credits after a restart.</summary>
    private static void Win(TestGame game, Decorator player)
    {
        player.Rewards.AcceptReward(player.Rewards.GetReward(Bedroom, EntityRewardTypes.Default));
        game.Restart();
        // Gives the home screen time to credit the win before the visit begins.
        game.Run(1);
        player.Begin();
        player.Enter();
    }

    private static void AssertBalanced(TestGame game, Decorator player)
    {
        var (config, storage) = (game.Resolve<IMetaGameDataProvider>().Get(Bedroom)!, game.Resolve<IEntitiesStorage>());
        // Works out the stickers won from the reward groups marked as taken, whatever the stock
        // itself says.
        var won = Enum.GetValues<EntityRewardTypes>()
            .SelectMany(grade => config.GetGroups(grade)
                .Where((_, index) => storage.GetRewardTakeData(Bedroom, grade, index).Taken))
            .SelectMany(group => group.Rewards.Select(reward => reward.Id));
        var (pending, tray) = (Ids(storage.GetTempEntities(clear: false)[Bedroom]), Ids(storage.GetEntities(Bedroom)));

        // Both sides are sorted lists with repeats, so a missing copy fails as surely as an extra
        // one.
        Assert.Equal(won.Order(), pending.Concat(tray).Concat(player.Placed.Select(sticker => sticker.Id)).Order());
        // The icons on show must also match the stored tray, copy for copy.
        Assert.Equal(tray.Order(), player.Icons.Select(icon => icon.Id).Order());

        // Turns counts into single ids: two beds and one lamp become bed, bed, lamp.
        static List<string> Ids(EntitiesStorageData counts) =>
            [.. counts.Value.SelectMany(pair => Enumerable.Repeat(pair.Key, pair.Value))];
    }
}
