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

        Assert.Contains(before.Id, File.ReadAllText(saved));
        Assert.All(during, sticker => Assert.DoesNotContain(sticker.Id, File.ReadAllText(saved)));
        var after = game.Player.PlaceNext();
        obstacle.Delete();
        game.Run(1.1f);

        Assert.All([.. during, after], sticker => Assert.Contains(sticker.Id, File.ReadAllText(saved)));
        game.ExpectError("could not be saved");
        game.Restart();
        game.Player.Next();
        Assert.All([before, .. during, after], sticker => Assert.True(game.Level.IsPlaced(sticker)));
    }
}
