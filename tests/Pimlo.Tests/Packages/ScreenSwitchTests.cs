/*
 * Checks how the interface manager slides between screens and what it announces. Listen gathers
 * the start and end events in one list, so their order is tested too, and AssertAlone checks that
 * the target screen is at rest with only the static screen beside it.
 */
using Package.ViewSystem;

namespace Pimlo.Tests;

public sealed class ScreenSwitchTests
{
    [Fact]
    public void Screens_slide_there_and_back_by_pointer()
    {
        using var kit = new KitRig();
        var events = Listen(kit);

        kit.Click("Next", 0.2f);
        // In the middle of the slide both screens move left together, the next one 1296 units
        // behind.
        Assert.InRange(kit["Center"].LocalPoint.X, -1200, -100);
        Assert.Equal(1296, kit["Right1"].LocalPoint.X - kit["Center"].LocalPoint.X, tolerance: 1f);
        kit.Run(0.3f);
        AssertAlone(kit, "Right1");

        kit.Click("Back", 0.5f);
        AssertAlone(kit, "Center");
        Assert.Equal(["to Right1", "at Right1", "to Center", "at Center"], events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_back_in_the_middle_of_a_slide_leaves_the_first_screen_in_place(bool atOnce)
    {
        using var kit = new KitRig();
        kit.Click("Next", 0.2f);

        // SetSwitch jumps back without a slide, while Switch slides back over the one still under
        // way.
        if (atOnce)
            kit.UI.SetSwitch(ScreenTypes.Center);
        else
            kit.UI.Switch(ScreenTypes.Center, kit.Token).Forget();
        kit.Run(1);

        AssertAlone(kit, "Center");
    }

    [Fact]
    public void A_cancelled_slide_is_not_announced_as_done_and_the_next_session_finds_its_screen_in_place()
    {
        using var kit = new KitRig();
        var events = Listen(kit);
        var slide = kit.UI.Switch(ScreenTypes.Right1, kit.Token);
        kit.Run(0.2f);

        kit.Source.Cancel();
        kit.Step();
        Assert.True(slide.IsCanceled);
        Assert.Equal(["to Right1"], events);

        // A second manager from the same container plays the next session; it must put the
        // half-slid target screen in its place.
        kit.Container.Instantiate<UIManager>();
        AssertAlone(kit, "Right1");
    }

    [Fact]
    public void Only_a_forced_switch_to_the_current_screen_is_announced()
    {
        using var kit = new KitRig();
        var events = Listen(kit);

        // Center is already current, so this call is silent and both events come from the forced
        // one.
        kit.Finish(kit.UI.Switch(ScreenTypes.Center, kit.Token));
        kit.Finish(kit.UI.ForceSwitch(ScreenTypes.Center, kit.Token));

        Assert.Equal(["to Center", "at Center"], events);
    }

    private static List<string> Listen(KitRig kit)
    {
        var (context, events) = (kit.Container.Resolve<IUIContext>(), new List<string>());
        context.OnSwitching += screen => events.Add($"to {screen}");
        context.OnSwitched += screen => events.Add($"at {screen}");
        return events;
    }

    private static void AssertAlone(KitRig kit, string screen)
    {
        Assert.Equal([screen, "Static"], kit.Live<UIScreen>().Select(each => each.Owner.Name));
        Assert.Equal(0, kit[screen].LocalPoint.X, tolerance: 0.01f);
    }
}
