namespace Pimlo.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Animator _animator;

    public AnimatorTests() => _animator = _host.Build("""
        Chimes:
        Animator:
          bools: { Lit: [Idle, Glow] }
          states:
            Idle:
            Blink: { time: 0.01, events: { Chimes.Dong: 1, Chimes.Ding: 0 } }
            Crack: { time: 0.01, next: Idle, events: { Chimes.Crack: 0.5, Chimes.Dong: 1 } }
            Glow: { time: 0.5, loop: true, events: { Chimes.Ding: 0.5 } }
            Hop:
              time: 1
              next: Idle
              tracks: { scale: { keys: [1, 3, 1], ease: linear }, Chimes.volume: [~, 1] }
        """).Get<Animator>();

    private SceneObject Owner => _animator.Owner;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_state_drives_its_tracks_and_hands_over_to_the_next()
    {
        _animator.Trigger("Hop");

        _host.Run(0.25f);
        Assert.Equal(2, Owner.Scale.X, tolerance: 0.01f);
        _host.Run(0.8f);

        Assert.Equal(("Idle", Vector2.One, 1), (_animator.State, Owner.Scale, Owner.Get<Chimes>().Volume));
    }

    [Fact]
    public void Events_that_a_frame_jumps_past_are_each_raised_once_in_the_order_of_their_times()
    {
        _animator.Trigger("Blink");

        _host.Step(5);

        Assert.Equal("ding dong", Diary.Read());
    }

    [Fact]
    public void An_event_that_fails_keeps_nothing_else_from_happening()
    {
        _animator.Trigger("Crack");

        _host.Step();

        Assert.Equal(("dong", "Idle"), (Diary.Read(), _animator.State));
        _host.ExpectError("cracked");
    }

    [Fact]
    public void A_bool_plays_its_state_only_when_it_changes_and_a_loop_raises_its_event_on_every_pass()
    {
        for (var i = 0; i < 15; i++)
        {
            _animator.SetBool("Lit", true);
            _host.Run(0.1f);
        }

        _animator.SetBool("Lit", false);
        _host.Run(1);

        Assert.Equal("ding ding ding", Diary.Read());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_state_cut_short_by_another_or_by_deactivation_leaves_nothing_half_done(bool deactivate)
    {
        _animator.Trigger("Hop");
        _host.Run(0.5f);

        if (deactivate)
            (Owner.Active, Owner.Active) = (false, true);
        else
            _animator.Trigger("Idle");

        Assert.Equal(("Idle", Vector2.One), (_animator.State, Owner.Scale));
    }

    [Fact]
    public void An_unknown_trigger_is_logged_with_the_line_of_its_animator()
    {
        _animator.Trigger("Fly");

        _host.ExpectError(".yaml:3: the animator of");
    }

    public sealed class Chimes : Component
    {
        [Authored] public float Volume { get; set; }

        public void Ding() => Diary.Note("ding");

        public void Dong() => Diary.Note("dong");

        public void Crack() => throw new InvalidOperationException("cracked");
    }
}
