/*
 * Checks what becomes of the player's progress while the preferences file cannot be written. The
 * refusal is real: a folder stands where a file has to go, or the data folder is gone. Stickers
 * placed meanwhile must stay in the game and reach the file once the obstacle is removed, and the
 * player is told by a banner. Each test also names the logged error that it expects.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class FullDiskTests
{
    /// <summary>
    /// A folder where the writer puts its new file refuses the write, as a full disk does, and even to root.
    /// </summary>
    [Fact]
    public void Placements_made_while_the_disk_refuses_are_saved_once_it_accepts_again()
    {
        using var game = TestGame.Start();
        game.OpenLevel(0);
        var before = game.Player.PlaceNext();
        var saved = Path.Combine(game.DataFolder, "preferences.json");
        var obstacle = Directory.CreateDirectory($"{saved}.new");

        var during = new[] { game.Player.PlaceNext(), game.Player.PlaceNext() };
        game.Run(5);

        // The failed writes leave the last good file as it was, with the first sticker in it and
        // neither of the two placed since.
        Assert.Contains(before.Id, File.ReadAllText(saved));
        Assert.All(during, sticker => Assert.DoesNotContain(sticker.Id, File.ReadAllText(saved)));
        var after = game.Player.PlaceNext();
        obstacle.Delete();
        // The game has to write again by itself within this time, as nothing is placed after the
        // obstacle goes.
        game.Run(1.1f);

        Assert.All([.. during, after], sticker => Assert.Contains(sticker.Id, File.ReadAllText(saved)));
        game.ExpectError("could not be saved");
        game.Restart();
        game.Player.Next();
        Assert.All([before, .. during, after], sticker => Assert.True(game.Level.IsPlaced(sticker)));
    }

    [Theory]
    [InlineData("a folder in place of the file")]
    [InlineData("the data folder deleted")]
    public void Preferences_that_cannot_be_saved_are_told_once_on_screen_and_saved_once_they_can(string obstacle)
    {
        using var game = TestGame.Start();
        game.OpenLevel(0);
        var saved = Path.Combine(game.DataFolder, "preferences.json");
        var inPlace = obstacle == "a folder in place of the file";
        if (inPlace)
        {
            // A write of the game's may land between the two steps, which are then taken again.
            while (!Directory.Exists(saved))
            {
                File.Delete(saved);
                try
                {
                    // Throws an IOException if the file has come back since it was deleted; the
                    // loop then deletes it again.
                    Directory.CreateDirectory(saved);
                }
                catch (IOException)
                {
                }
            }
        }
        else
        {
            Directory.Delete(game.DataFolder, recursive: true);
        }

        var first = game.Player.PlaceNext();
        var banner = game.WaitFor<Banner>();
        Assert.Equal("Your progress cannot be saved just now, and the game keeps trying.", banner.Text);
        // Another placement while the banner shows, so that more than one change waits for the
        // disk.
        var during = new[] { first, game.Player.PlaceNext() };
        game.Run(8);
        Assert.True(banner.IsDestroyed);
        game.ExpectError("could not be saved");

        if (inPlace)
            Directory.Delete(saved);
        else
            Directory.CreateDirectory(game.Host.Data.Cache);
        game.Run(1.1f);
        Assert.All(during, sticker => Assert.Contains(sticker.Id, File.ReadAllText(saved)));
        // A second refusal after a good save: it is logged again, but the banner does not come
        // back in the same run.
        var again = Directory.CreateDirectory($"{saved}.new");
        game.Player.PlaceNext();
        game.Run(3);
        game.ExpectError("could not be saved");
        Assert.False(game.Shows<Banner>());
        again.Delete();
    }

    /// <summary>Told while the game starts, the player would miss it under the loading screen, or lose it with the scene.</summary>
    [Fact]
    public void Preferences_that_cannot_be_saved_from_the_start_are_told_once_the_first_screen_shows()
    {
        using var game = TestGame.StartFresh();
        var saved = Path.Combine(game.DataFolder, "preferences.json");
        // Stopped first, so that no write of the game's comes between.
        game.Host.Dispose();
        File.Delete(saved);
        Directory.CreateDirectory(saved);

        game.Restart();
        var banner = game.WaitFor<Banner>();
        // The banner may come only after the loading screen has gone.
        Assert.False(LoadingScreen.Instance.State);
        // The banner must still stand five seconds after it was found and be gone by seven.
        game.Run(5);
        Assert.False(banner.IsDestroyed);
        game.Run(2);
        Assert.True(banner.IsDestroyed);
        game.ExpectError("could not be saved");
        Directory.Delete(saved);
    }
}
