/*
 * Checks the home screen's parts: level progress, the gallery, the tab panel and the loading
 * cover. xUnit creates the class anew for each test, so each gets its own game at home, closed by
 * Dispose. Most tests open one view through OpenScreen or the UI context, act on it, step the game
 * and read the live scene objects. Level serves as a template from which test data is copied with
 * changed fields.
 */
using Package.ViewSystem;
using Pimlo.Meta;
using Pimlo.Shared;
using static Pimlo.Shared.LevelStates;

namespace Pimlo.Tests;

public sealed class HomeViewTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartAtHome();

    private LevelData Level => _game.Resolve<ILevelStateService>().GetData(0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Progress_is_that_of_the_part_under_way()
    {
        // The link stands for a further part of the level, with progress values of its own so that
        // the results tell which part was counted.
        var link = Level with { BaseProgress = 0.5f, PremiumProgress = 0.1f };
        var level = Level with { State = InProgress, BaseProgress = 1, PremiumProgress = 0.4f, Links = [link] };
        LevelData[] levels =
        [
            level,
            level with { State = InPremiumProgress },
            level with { ContinuePlay = true },
            level with { ContinuePlay = true, State = InPremiumProgress },
            level with { ContinuePlay = true, Links = [] },
        ];

        // In order: base 1; premium 0.4; continued play averages level and link, (1 + 0.5) / 2 =
        // 0.75; premium in continued play is the link's 0.1; without links the level's base 1
        // remains.
        Assert.Equal([1, 0.4f, 0.75f, 0.1f, 1], levels.Select(each => each.ShownProgress()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_gallery_ends_with_a_place_for_rooms_to_come(int levels, int lines)
    {
        OpenGallery([.. Enumerable.Repeat(Locked, levels)]);

        var shown = _game.Host.World.FindLive<GalleryLine>();

        Assert.Equal(lines, shown.Count);
        // Lines hold two places. Three levels leave one card beside the extra place, and four fill
        // two lines, so the extra place stands on a third with no cards.
        Assert.Equal(levels % 2, Assert.Single(shown, line => line.Others.Count == 1).Cells.Count);
    }

    [Fact]
    public void The_gallery_scrolls_to_a_premium_stage_before_any_other_level_under_way()
    {
        var states = Enumerable.Repeat(BaseCompleted, 20).ToArray();
        (states[4], states[11]) = (InProgress, InPremiumProgress);

        OpenGallery(states).OnShown();
        _game.Run(0.5f);

        var cards = _game.Host.World.FindLive<IGalleryCell>().ToDictionary(card => card.Data.Index, card => card.Root);
        Assert.InRange(_game.Pointer.Locate(cards[11]).Y, 700, 1000);
        // The tilt differs between neighbours but comes round again, so cards 0 and 8 match.
        Assert.Equal(cards[0].FindChild("View")!.Rotation, cards[8].FindChild("View")!.Rotation);
        Assert.NotEqual(cards[0].FindChild("View")!.Rotation, cards[1].FindChild("View")!.Rotation);
    }

    [Fact]
    public void A_tab_answers_once_however_often_it_was_hidden_and_a_locked_one_never()
    {
        var ui = _game.OpenScreen(nameof(ISwitchPanelView));
        ui.CreateWithController<SwitchPanelController, ISwitchPanelView>().Setup(default);
        var panel = _game.WaitFor<SwitchPanelView>();
        List<ScreenTypes> clicks = [];
        panel.OnClick += clicks.Add;

        // Hiding and showing again would add a second click handler if the panel did not drop the
        // first, and Right1 would then be listed twice.
        panel.ActiveSelf = false;
        panel.ActiveSelf = true;
        _game.Player.Click<ISwitchPanelView>("Gallery");
        _game.Player.Click<ISwitchPanelView>("Soon");

        Assert.Equal([ScreenTypes.Right1], clicks);
        Assert.Equal(["Lock", "Off", "On"], panel.Root.FindAll<Animator>().Select(animator => animator.State));
    }

    [Fact]
    public void A_tab_is_its_own_size_again_after_two_arrivals_at_once()
    {
        var panel = _game.OpenScreen(nameof(ISwitchPanelView)).Create<ISwitchPanelView>()!;
        var tab = panel.GetCell(ScreenTypes.Center)!;

        var first = tab.PlayAdd(default);
        // Three steps leave the icon in mid-animation, so the second arrival starts from a changed
        // scale. If it took that scale for the icon's normal size, the icon would not return to 1.
        _game.Step(3);
        Assert.NotEqual(Vector2.One, tab.Icon.Scale);
        _game.Finish(Wait.All(first, tab.PlayAdd(default)));

        Assert.Equal(1, tab.Icon.Scale.X, 0.001f);
    }

    [Fact]
    public void The_loading_cover_fades_and_comes_back_whole()
    {
        var popup = _game.Resolve<IUIContext>().Create<IMetaGameLoadingPopup>()!;
        var group = popup.Root.Get<CanvasGroup>();

        popup.Hide(default);
        _game.Run(1);
        // Hiding only fades the cover, which stays enabled. Disabling it then restores the alpha,
        // so the next use starts opaque.
        Assert.True(popup.Enabled && group.Alpha < 0.01f);

        popup.Enabled = false;
        Assert.True(!popup.Enabled && group.Alpha == 1);
        // The click has to get through to the play button, which shows that the cover no longer
        // blocks it.
        _game.Player.Click<IPlayButton>();
    }

    /// <summary>
    /// Level i takes the i-th state. The view is set up but OnShown is left to the caller, as the
    /// scroll test needs it.
    /// </summary>
    private IGalleryView OpenGallery(LevelStates[] states)
    {
        var gallery = _game.OpenScreen(nameof(IGalleryView)).Create<IGalleryView>()!;
        gallery.Setup([.. states.Select((state, index) => Level with { Index = index, State = state })]);
        return gallery;
    }
}
