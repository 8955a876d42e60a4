/*
 * Plays every level of the main branch to its end in a narrow window, with its linked rooms and
 * premium stages. Levels starts a game of its own only to list them. The test opens one by index
 * and passes its room, then each linked one, to FinishRoom, which also checks the drawing order
 * that play has left.
 */
using Pimlo.Authoring;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class RoomTests
{
    public static TheoryData<int, string> Levels()
    {
        using var game = TestGame.Start();
        var main = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        var levels = new TheoryData<int, string>();
        for (var index = 0; index < main.Count; index++)
            levels.Add(index, main.Get(index).Key);
        return levels;
    }

    /// <summary>
    /// Listing the levels takes a running game, so it is put off from discovery to the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels), DisableDiscoveryEnumeration = true)]
    public void Every_stage_of_every_room_can_be_finished_in_the_narrowest_window(int index, string key)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(450, 1050);
        game.Resolve<ITicketService>().Add(1, "test");
        game.Resolve<ITutorialService>().MarkTutorialCompleted(TutorialTypes.Ticket);
        var level = game.OpenLevel(index);

        FinishRoom(game, key);
        foreach (var link in level.Payload.Level.Links)
        {
            game.WaitFor<INextScenePopup>();
            game.Run(1);
            game.Player.Click<INextScenePopup>("Free");
            FinishRoom(game, link.Id);
        }
    }

    private static void FinishRoom(TestGame game, string key)
    {
        // Kept from before the premium stage, so the checks below hold for one level through both
        // stages.
        var level = game.Level;
        game.Player.FinishLevel();
        if (level.Model.DefaultDone)
        {
            game.Player.Click<IPremiumPlayView>("Play");
            game.Player.FinishLevel();
        }

        Assert.Equal(key, level.Scene.Id);
        Assert.True(level.Model.AllDone);
        Assert.All(level.Objects, entity => Assert.NotNull(entity.Parent));

        // Play sorts the room one placement at a time; it must end where the content check holds the finished room.
        var room = new LevelList(game.Host.Assets).Rooms.Single(each => each.Level.Key == key).Room;
        var depths = room.Layout.Objects
            .Select(placed => (Placed: placed, level.Objects.Single(entity => entity.Pk == placed.Row.Pk).World.Z))
            .ToList();
        // A smaller Z is nearer. If A hides B, Z of 1 and 2 passes, while 2 and 1, or two equal
        // depths, are listed.
        Assert.Empty(
            from near in depths
            from far in depths
            where near != far && near.Z >= far.Z && near.Placed.Hides(far.Placed)
            select $"'{near.Placed.Name}' is drawn behind '{far.Placed.Name}'");
    }
}
