/*
 * Checks how composite hooks run their members: by ascending order, with equal orders started
 * together and awaited as a group. The small hook classes at the end write to the shared list of
 * calls, and the tests compare that list with the expected sequence. Time passes only inside
 * Finish, so whatever is listed before it was started by the call itself.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class HookTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_of_one_order_run_together_and_finish_before_the_next_order_starts()
    {
        var hooks = new APICompositeHook(Level("slow", 0, () => Wait.Seconds(1)), Level("last", 5), Level("first", -1));
        hooks.Add(Level("quick", 0));

        var call = hooks.OnAllCompleted(default);
        // Added while the call is under way, "late" is missing from the final list: a running call
        // keeps to the hooks it began with.
        hooks.Add(Level("late", 9));
        // "quick" has started although "slow" still has a second to wait, but "last" must wait for
        // both.
        Assert.Equal(["first", "slow", "quick"], _calls);

        _host.Finish(call);
        Assert.Equal(["first", "slow", "quick", "last"], _calls);
    }

    [Fact]
    public void A_failing_hook_ends_the_call_without_waiting_for_its_group_or_starting_the_next()
    {
        var hooks = new APICompositeHook(
            Level("endless", 0, () => new Completion().Task),
            Level("broken", 0, () => Task.FromException(new InvalidDataException())),
            Level("later", 1));

        Assert.Throws<InvalidDataException>(() => _host.Finish(hooks.OnAllCompleted(default)));
        Assert.DoesNotContain("later", _calls);
    }

    [Fact]
    public void A_home_screen_hook_is_asked_at_every_call_and_disposed_in_the_order_added_even_if_inactive()
    {
        // The order added is the reverse of the hook order, so the disposal sequence shows which
        // of the two is followed.
        HomeHook screen = new("screen", 110, _calls), tutorial = new("tutorial", 100, _calls) { Active = false };
        var hooks = new MetaCompositeHook(screen, tutorial);

        _host.Finish(hooks.PreBuildUI(default));
        (screen.Active, tutorial.Active) = (false, true);
        _host.Finish(hooks.PreBuildUI(default));
        hooks.Dispose();

        Assert.Equal(["screen", "tutorial", "screen disposed", "tutorial disposed"], _calls);
    }

    private LevelHook Level(string name, int order, Func<Task>? work = null) => new(order, () =>
    {
        // Written when the hook starts, not when its work ends.
        _calls.Add(name);
        return work?.Invoke() ?? Task.CompletedTask;
    });

    private sealed class LevelHook(int order, Func<Task> work) : APIHookBase
    {
        public override int HookOrder => order;

        public override Task OnAllCompleted(CancellationToken ct) => work();
    }

    private sealed class HomeHook(string name, int order, List<string> calls) : MetaHookBase
    {
        public bool Active { get; set; } = true;
        public override int HookOrder => order;

        public override bool IsActive() => Active;

        public override Task PreBuildUI(CancellationToken ct)
        {
            calls.Add(name);
            return Task.CompletedTask;
        }

        public override void Dispose() => calls.Add($"{name} disposed");
    }
}
