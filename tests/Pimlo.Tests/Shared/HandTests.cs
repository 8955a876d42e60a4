using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class HandTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CancellationTokenSource _gesture = new();

    private TutorialHandView Hand => field ??= _host.Build("use: hand/tutorial").Get<TutorialHandView>();
    private string Picture => Hand.Root.FindChild("Glove")!.Get<Image>().Sprite!.Key;

    public void Dispose()
    {
        _gesture.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void Taps_take_a_second_each_and_end_shown_and_pressed(int cycles, int seconds)
    {
        var taps = Hand.CycleTap(new Vector3(2, 3, 0), cycles, default);
        _host.Run(seconds + 0.1f);
        Assert.False(taps.IsCompleted);

        _host.Run(0.3f);
        Assert.True(taps.IsCompletedSuccessfully);
        Assert.Equal((true, "hand/pressing", new Vector3(2, 3, 0)), (Hand.ActiveSelf, Picture, Hand.Position));
    }

    [Fact]
    public void A_drag_follows_moving_ends_until_it_is_cancelled_and_ends_hidden()
    {
        var (from, to) = (new SceneObject("From"), new SceneObject("To"));
        var drag = Hand.CycleMove(from, to, _gesture.Token);
        (from.Point, to.Point) = (new Vector2(1, 0), new Vector2(5, 5));

        for (var pass = 0; pass < 2; pass++)
        {
            _host.RunUntil(() => Hand.Root.Point == from.Point && Picture == "hand/pressing");
            _host.RunUntil(() => Vector2.Distance(Hand.Root.Point, to.Point) < 0.1f);
        }

        _gesture.Cancel();
        _host.Step(2);
        Assert.True(drag.IsCompletedSuccessfully);
        Assert.False(Hand.ActiveSelf);
    }

    [Fact]
    public void A_pinch_shows_its_arrows_and_ends_when_theHand_is_disposed()
    {
        var pinch = Hand.CycleZoom(Vector3.Zero, default);
        _host.RunUntil(() => Alpha("Arrows") == 1);
        Assert.Equal("hand/spread", Picture);
        _host.RunUntil(() => Alpha("Arrows") == 0);

        Hand.Dispose();

        _host.Finish(pinch);
    }

    [Fact]
    public void A_long_press_shows_its_waves_only_while_it_holds()
    {
        var press = Hand.CycleUnstick(Vector3.Zero, 1, default);
        _host.Run(1.5f);
        Assert.Equal(1, Alpha("Waves"));

        _host.Finish(press);
        _host.Run(0.2f);
        Assert.Equal(0, Alpha("Waves"));
    }

    [Fact]
    public void A_show_overtakes_a_hide_and_a_cancelled_one_jumps_to_its_end()
    {
        var hide = Hand.Hide(default);
        _host.Step();
        _host.Finish(Hand.Show(default));
        Assert.True(hide.IsCompletedSuccessfully && Hand.ActiveSelf);

        _gesture.Cancel();
        Assert.True(Hand.Show(_gesture.Token).IsCanceled);
        Assert.Equal(Vector2.One, Hand.Root.Scale);
    }

    private float Alpha(string overlay) => Hand.Root.FindChild(overlay)!.Get<CanvasGroup>().Alpha;
}
