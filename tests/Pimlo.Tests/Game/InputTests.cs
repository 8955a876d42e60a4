/*
 * Covers the pieces of a player's turn: the race that InputService runs between handlers, the
 * single pending wait inside BoosterInputHandler, and the InputMask that limits which types may
 * win. AdvertHandler stands as a rival that never answers, so a booster pick decides the turn and
 * the rival shows whether losers are told to stop. Tasks move on only as the shared TestHost is
 * stepped or asked to finish them.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly BoosterInputHandler _boosters = new();
    private readonly AdvertHandler _adverts = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, InputType.Booster)]
    [InlineData(false, InputType.None)]
    public void The_first_handler_to_answer_wins_and_a_type_not_allowed_wins_an_empty_turn(
        bool boostersAllowed, InputType turn)
    {
        var service = new InputService([_adverts, _boosters]);
        if (!boostersAllowed)
            service.Allowed.Remove(InputType.Booster);

        var request = service.Request(default);
        _boosters.Activate(BoosterTypes.Compass);
        var result = _host.Finish(request);
        _host.Step();

        Assert.Equal(turn, result.Type);
        // Hand with no ads is what an empty turn reports, so the disallowed Compass must not leak
        // into the result.
        Assert.Equal((boostersAllowed ? BoosterTypes.Compass : BoosterTypes.Hand, false),
            (result.Booster, result.ShowAds));
        Assert.True(_adverts.WasCancelled);
    }

    [Fact]
    public void A_booster_picked_between_turns_is_dropped_and_a_new_turn_drops_the_old_wait()
    {
        _boosters.Activate(BoosterTypes.Timer);
        var abandoned = _boosters.Request(default);
        var turn = _boosters.Request(default);
        _host.Step();
        Assert.True(abandoned.IsCanceled);
        Assert.False(turn.IsCompleted);

        // The first pick completes the wait; Compass then finds nothing pending and cannot replace
        // Hand.
        _boosters.Activate(BoosterTypes.Hand);
        _boosters.Activate(BoosterTypes.Compass);

        Assert.Equal(BoosterTypes.Hand, _host.Finish(turn).Result<BoosterTypes>());
    }

    [Fact]
    public void A_mask_holds_each_type_once()
    {
        // Get starts with Entity, adding it again changes nothing, removing the absent Ads is
        // harmless, and adding Ads puts it last.
        var mask = InputMask.Get(InputType.Entity);
        mask.Add(InputType.Entity);
        mask.Remove(InputType.Ads);
        mask.Add(InputType.Ads);

        Assert.Equal([InputType.Entity, InputType.Ads], mask.Items);
        Assert.Equal(Enum.GetValues<InputType>(), InputMask.All.Items);
        Assert.Equal(InputType.None, InputResult.FromResponse(new InputResponse(InputType.None, null)).Type);
    }

    /// <summary>Never answers, and remembers whether it was made to stop waiting.</summary>
    private sealed class AdvertHandler : IInputHandler
    {
        private readonly Completion<bool> _answer = new();

        public InputType Type => InputType.Ads;
        public bool WasCancelled { get; private set; }

        public async Task<InputResponse> Request(CancellationToken ct)
        {
            try
            {
                return InputResponse.FromResult(Type, await _answer.OrCancel(ct));
            }
            catch (OperationCanceledException)
            {
                WasCancelled = true;
                // Rethrowing keeps the task cancelled; swallowing the exception would force the
                // handler to return a response it never got.
                throw;
            }
        }
    }
}
