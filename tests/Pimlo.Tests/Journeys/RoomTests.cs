using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class RoomTests
{
    public static TheoryData<int, string> Rooms()
    {
        using var game = TestGame.Start();
        var rooms = new TheoryData<int, string>();
        foreach (var (index, level) in game.Resolve<ILevelContainer>().GetCached().Index())
            rooms.Add(index, level.Key);
        return rooms;
    }

    [Theory]
    [MemberData(nameof(Rooms), DisableDiscoveryEnumeration = true)]
    public void The_default_stages_of_every_room_can_be_finished_in_the_narrowest_window(int index, string key)
    {
        using var game = TestGame.Start();
        game.Host.Display.PixelSize = new Vector2(450, 1050);
        var level = game.OpenLevel(index);

        game.Player.FinishLevel();

        Assert.Equal(key, level.Scene.Id);
        Assert.Equal(1, level.Model.BaseProgress);
        Assert.All(level.Objects, entity => Assert.NotNull(entity.Parent));
    }
}
