/*
 * Sends one finished game result per row through ThinkState in a state machine and checks which
 * state follows, if any. The level and home states only record a text of the payload they are
 * entered with, so one string tells both where the machine went and what it handed on.
 */
using Package.StateMachine;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class ThinkStateTests
{
    /// <summary>
    /// KeepInCoreMaxLevel is 5, so a continued success at global index 4 goes to a level, while 5
    /// goes home, or to a level again if the meta game is off. A success hands on local index -1 in
    /// place of the 3 it came with, and a retry keeps the 3.
    /// </summary>
    [Theory]
    [InlineData(ResultTypes.Success, ExitTypes.Continue, 4, true, "level -1")]
    [InlineData(ResultTypes.Success, ExitTypes.Continue, 5, true, "home after Success")]
    [InlineData(ResultTypes.Success, ExitTypes.Continue, 5, false, "level -1")]
    [InlineData(ResultTypes.Failed, ExitTypes.Retry, 5, true, "level 3")]
    [InlineData(ResultTypes.Exit, ExitTypes.Exit, 0, false, "home after Exit")]
    [InlineData(ResultTypes.Exit, ExitTypes.None, 0, true, null)]
    [InlineData(ResultTypes.Cancelled, ExitTypes.Continue, 0, true, null)]
    public void A_level_s_result_decides_what_comes_next(
        ResultTypes result, ExitTypes exit, int globalIndex, bool metaEnabled, string? expected)
    {
        using var host = new TestHost();
        var config = new OrvConfigMock
        {
            Ftue = new() { KeepInCoreMaxLevel = 5 },
            Meta = new() { MetaEnabled = metaEnabled },
        };
        var (machine, level, home) = (new StateMachine(), new Level(), new Home());
        machine.Register([level, home, new ThinkState(config, machine)]);
        var payload = new GamePayload { LocalIndex = 3, GlobalIndex = globalIndex };

        machine.GoState<IThinkState, GameResult>(new GameResult { Result = result, Exit = exit, Payload = payload });

        // A null expectation means that neither state was entered.
        Assert.Equal(expected, level.Entered ?? home.Entered);
    }

    private abstract class Watched<T>(Func<T, string> describe) : IGameState<T>
    {
        public string? Entered { get; private set; }

        public Task Enter(T payload) => Task.FromResult(Entered = describe(payload));

        public Task Exit() => Task.CompletedTask;
    }

    private sealed class Level() : Watched<GamePayload>(payload => $"level {payload.LocalIndex}"), ICoreState;

    private sealed class Home() : Watched<MetaPayload?>(from => $"home after {from?.Results?.Result}"), IMetaState;
}
