namespace Pimlo.Tests;

/// <summary>
/// Random input, from profiles of every stage of the game, in classes of their own so that they run side by side.
/// <see cref="RunLength"/> sets how long they play.
/// </summary>
public abstract class MonkeyTests
{
    private const int Frames = 20_000;

    /// <summary>Plays at random, in a level of the list or, without one, wherever the game starts.</summary>
    /// <param name="last">The level to finish afterwards, without a premium stage that could outlast the run.</param>
    protected static void Play(TestGame game, int seed, int? level, int last = 1)
    {
        using (game)
        {
            if (level is { } first)
                game.OpenLevel(first);

            new Monkey(game, seed).Play(Frames * RunLength.Scale);

            game.Restart();
            game.OpenLevel(last);
            game.Player.FinishLevel();
        }
    }
}

public sealed class FreshMonkeyTests : MonkeyTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Random_input_logs_no_error_and_leaves_a_game_that_can_be_played(int seed, int level) =>
        Play(TestGame.Start(), seed, level);

    [Fact]
    public void Random_input_from_the_very_first_start_leaves_a_game_that_can_be_played() =>
        Play(TestGame.StartFresh(), 4, level: null);
}

public sealed class MidGameMonkeyTests : MonkeyTests
{
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, null)]
    [InlineData(7, 4)]
    public void Random_input_in_the_middle_of_the_game_leaves_a_game_that_can_be_played(int seed, int? level) =>
        Play(TestGame.StartFresh(preferences: Profiles.MidGame), seed, level);
}

public sealed class FinishedMonkeyTests : MonkeyTests
{
    [Theory]
    [InlineData(8, null)]
    [InlineData(9, null)]
    [InlineData(10, 3)]
    public void Random_input_after_the_last_level_leaves_a_game_that_can_be_played(int seed, int? level) =>
        Play(TestGame.StartFresh(preferences: Profiles.Finished), seed, level);
}
