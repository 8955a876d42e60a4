/*
 * Checks how the core state ends when its session does not finish normally: once with a
 * stand-alone state fed an already ended task, once with a running level that another level
 * replaces.
 */
using Package.StateMachine;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class CoreStateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_state_can_be_left_after_a_session_that_failed_or_ended_cancelled(bool fails)
    {
        using var game = TestGame.Start();
        var session = fails
            ? Task.FromException<GameResult>(new IOException())
            : Task.FromCanceled<GameResult>(new(true));
        var state = game.Container.Instantiate<CoreState>(new OneSession(session));

        var entered = state.Enter(new GamePayload());

        // Enter passes the session's failure or cancellation on through its own task, and Exit
        // must still complete at once.
        Assert.Equal(session.Status, entered.Status);
        Assert.True(state.Exit().IsCompletedSuccessfully);
    }

    [Fact]
    public void A_level_left_from_outside_does_not_throw_the_next_state_out()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        // The result and the handler are set up before OpenLevel, so they cover the session being
        // left and the state changes that follow.
        var (result, entered) = (game.Resolve<ISessionContext>().Result, new List<IStateBase>());
        game.Resolve<IStateMachine>().OnChangeState += entered.Add;

        game.OpenLevel(0);
        game.Player.PlaceNext();

        Assert.Equal((ResultTypes.Cancelled, ExitTypes.Exit), (result.Result, result.Exit));
        Assert.DoesNotContain(entered, state => state is IThinkState);
    }

    private sealed class OneSession(Task<GameResult> session) : ISessionController
    {
        public Task<GameResult> Play(GamePayload request, CancellationToken ct) => session;
    }
}
