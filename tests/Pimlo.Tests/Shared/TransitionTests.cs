/*
 * Runs the sticker cover, the loading screen and the fade frame by frame and checks what is on the
 * screen during and after each transition. Where a test needs the end of a transition it finishes
 * the returned task; where it needs the middle it steps a few frames and accepts a range.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class TransitionTests
{
    [Fact]
    public void The_cover_takes_the_clicks_while_it_is_up_and_swooshes_only_when_it_moves()
    {
        using var game = TestGame.Start();
        game.Player.Next();
        var button = game.OpenScreen().Create<IHomeButton>()!.Root;
        var transition = game.Resolve<ISceneTransition>();
        // Earlier clicks and screens may have made sounds, and the count at the end must hold only
        // those of the transition.
        game.Sounds.Clear();

        game.Finish(transition.Show(new Vector3(2, 3, 0), default));
        Assert.Equal(1, game.WaitFor<StickerCover>().Spread);
        Assert.False(game.Pointer.CanReach(button));

        game.Finish(transition.Hide(default));
        Assert.True(game.Pointer.CanReach(button));

        transition.InstantShow();
        Assert.Equal(1, Assert.Single(game.Host.World.FindLive<StickerCover>()).Spread);
        // Show and Hide make one swoosh each; InstantShow puts the cover up at full spread without
        // a third.
        Assert.Equal(2, game.Sounds.Count(key => key == "sounds/swoosh"));
    }

    [Fact]
    public void A_cover_that_is_called_back_goes_again_and_a_cancelled_wait_ends_quietly()
    {
        using var host = new TestHost();
        var transition = host.Build("use: transitions/scene-transition").Get<SceneTransition>();

        // With a token that is already cancelled, Show must return a task that has completed
        // normally, not a cancelled one, so a caller that awaits it gets no exception.
        Assert.True(transition.Show(new CancellationToken(true)).IsCompletedSuccessfully);
        host.Run(0.2f);
        host.Finish(transition.Hide(default));

        Assert.Empty(host.Host.World.FindLive<StickerCover>());
    }

    [Fact]
    public void The_first_loading_screen_outlives_its_scene_and_its_bar_glides()
    {
        using var host = new TestHost();
        var scene = host.Load<Template>("children: [use: loading/screen]");
        host.Host.Scenes.Open(scene);
        var first = LoadingScreen.Instance;

        // Opening the same scene again would bring a second loading screen; the check below wants
        // the first instance to be the only live one.
        host.Host.Scenes.Open(scene);
        first.Progress = 1.5f;
        host.Step(3);

        Assert.Same(first, Assert.Single(host.Host.World.FindLive<LoadingScreen>()));
        Assert.Equal(1, first.Progress);
        // Progress is held to 1 at once, though 1.5 was set, while the gauge is still on its way
        // after three steps.
        Assert.InRange(first.Owner.FindAll<Gauge>().Single().Fill, 0.1f, 0.9f);
    }

    /// <summary>
    /// A time of zero must also end exactly at alpha 1 and 0, without a division by the time
    /// spoiling the value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.1f)]
    public void A_fade_ends_at_its_goal_however_short_it_is(float time)
    {
        using var host = new TestHost();
        var fade = host.Build($$"""
            use: transitions/fade
            FadeTransition: { showSettings: { time: {{time}} }, hideSettings: { time: {{time}} } }
            """).Get<FadeTransition>();

        host.Finish(fade.Show(default));
        Assert.Equal(1, fade.CanvasGroup.Alpha);
        host.Finish(fade.Hide(default));
        Assert.Equal(0, fade.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_fade_that_is_taken_over_does_not_jump_to_its_goal()
    {
        using var host = new TestHost();
        var fade = host.Build("use: transitions/fade").Get<FadeTransition>();
        var show = fade.Show(default);
        host.Step(8);

        // Hide starts while Show is part of the way. The task of Show must still finish, or its
        // caller would wait forever, and it must not set alpha to 1 as it ends.
        fade.Hide(default).Forget();
        host.Finish(show);

        Assert.InRange(fade.CanvasGroup.Alpha, 0.1f, 0.6f);
    }
}
