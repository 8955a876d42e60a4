namespace Pimlo.Tests;

public sealed class MonkeyTests
{
    private const int Frames = 20_000;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Random_input_logs_no_error_and_leaves_a_game_that_can_be_played(int seed, int firstLevel)
    {
        using var game = TestGame.Start();
        game.OpenLevel(firstLevel);

        new Monkey(game, seed).Play(Frames);

        game.Restart();
        game.OpenLevel(1);
        game.Player.FinishLevel();
    }
}
