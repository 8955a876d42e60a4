/*
 * Checks the layout of levels, home, gallery, adverts and popups at three window shapes, with
 * positions taken from the running game. Tests set the display's pixel size, let the game run
 * until views settle, and then measure buttons, labels and rooms as boxes. Cover gives a part's
 * box in world units and OnScreen takes it through the main camera. The Assert helpers compare
 * such boxes, mostly with a tolerance of one unit. Theories draw their sizes from Windows, so a
 * shape added there reaches them all.
 */
using Orvane;
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>What a player sees in the tallest, the usual and the widest window that the game fills.</summary>
public sealed class WindowShapeTests
{
    // Timed play shows all three boosters, so that their row is at its longest.
    private const string Timed =
        """{ "game": { "GameType": 1, "LevelSequence": "default", "UseLinkedLevels": true, "PreloadFromLevel": 2 } }""";

    /// <summary>
    /// Width to height is about 0.43, 0.56 and 1.78.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(457, 1066), (540, 960), (1280, 720)];

    public static TheoryData<int, int> Shapes()
    {
        var table = new TheoryData<int, int>();
        foreach (var (width, height) in Windows)
            table.Add(width, height);
        return table;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_level_opens_with_its_whole_room_in_view_and_no_button_over_another_or_the_room(int width, int height)
    {
        using var game = Level(width, height, index: 6);
        var (camera, corner) = (game.Level.Camera.TargetCamera, game.Level.Scene.Root.FindChild("Corner")!);

        AssertInView(camera, corner);
        var buttons = Buttons(game);
        AssertApart(buttons);
        // Guards the premise of the test: with fewer than three boosters the row would not be at
        // its longest.
        Assert.Equal(3, buttons.Count(button => button.Parent!.Name == "Buttons"));

        var floor = corner.FindChild("FloorPicture")!.Get<SpriteRenderer>().WorldBounds;
        // The middle of the floor's lower edge, taken to the screen. A button whose box holds this
        // point would stand over the front of the room.
        var front = camera.WorldToScreen(new Vector2(floor.Center.X, floor.Min.Y));
        Assert.All(buttons, button => Assert.False(OnScreen(game, button).Contains(front), $"{button} hides the room"));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_home_screen_shows_its_whole_room_after_the_window_is_reshaped(int width, int height)
    {
        using var game = TestGame.StartAtHome(completed: 2);

        // The game has already started in its default window, so the views must adapt to a change
        // and not merely open at the right size.
        game.Host.Display.PixelSize = new Vector2(width, height);
        game.Run(1);

        var camera = game.Host.Display.MainCamera!;
        // A room is the parent named Corner of many sprites, hence Distinct. Several rooms can be
        // live at once, so the one nearest the middle of the view is checked.
        var rooms = game.Host.World.FindLive<SpriteRenderer>().Select(renderer => renderer.Owner.Parent!)
            .Where(parent => parent.Name == "Corner").Distinct();
        AssertInView(camera, rooms.MinBy(room => Vector2.Distance(room.Point, camera.View.Center))!);
        AssertApart(Buttons(game));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_button_and_the_gallery_s_scroll_bar_stand_in_one_column_however_wide_the_window(
        int width, int height)
    {
        using var level = Level(width, height, index: 2);
        AssertInColumn(level, Buttons(level));

        using var home = TestGame.StartAtHome(completed: 2);
        home.Host.Display.PixelSize = new Vector2(width, height);
        home.Run(1);
        AssertInColumn(home, Buttons(home));

        home.Player.OpenGallery();
        home.Run(1);
        var bar = home.WaitFor<IGalleryView>().Root.FindChild("List/Track")!;
        // The scroll track is not a button, so Buttons does not find it and it is added by hand.
        AssertInColumn(home, [.. Buttons(home), bar]);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_advert_keeps_its_close_button_and_its_mark_in_the_column(int width, int height)
    {
        using var game = TestGame.Start("""{ "advertGroups": [] }""");
        game.Host.Display.PixelSize = new Vector2(width, height);
        var ads = game.Resolve<IAdsService>();

        // The cast gives the list of lambdas a type. Each advert is skipped at the end of its
        // round, so the next one starts from a clear screen.
        foreach (var show in (Func<Task<bool>>[])[
            () => ads.ShowInterstitial(GameConst.AdsPlacement.EXIT, default),
            () => ads.ShowRewarded(GameConst.AdsPlacement.HAND, default)])
        {
            // Not awaited, because the advert only appears while the test itself steps the game.
            show().Forget();
            var advert = game.WaitFor<AdvertScreen>().Owner;
            var close = advert.FindAll<Button>().Single().Owner;
            // The button grows in, and its box is too small until the scale reaches 1, so
            // measuring earlier could pass by mistake.
            game.RunUntil(() => close is { Active: true, Scale.X: 1 });

            AssertInColumn(game, [close, advert.Tree().Single(part => part.Name == "Mark")]);
            game.SkipAdvert();
        }
    }

    [Fact]
    public void Views_sent_away_stay_out_of_the_window_when_it_widens()
    {
        using var home = TestGame.StartAtHome(completed: 2);
        // Starts narrow, so that views pushed aside by the gallery are placed for 457 pixels. If
        // they kept that place at 1280, their buttons would come into reach outside the column.
        home.Host.Display.PixelSize = new Vector2(457, 1066);
        home.Run(1);
        home.Player.OpenGallery();
        home.Run(1);

        home.Host.Display.PixelSize = new Vector2(1280, 720);
        home.Run(1);

        AssertInColumn(home, Buttons(home));
    }

    public static TheoryData<string, int, int> PopupsAndShapes()
    {
        var table = new TheoryData<string, int, int>();
        // Eight popups in three windows make 24 cases. The popup is passed by name, which keeps
        // the test data plain and tells the cases apart.
        foreach (var popup in Popups.Keys)
        {
            foreach (var (width, height) in Windows)
                table.Add(popup, width, height);
        }

        return table;
    }

    /// <summary>
    /// Each entry creates the popup and starts showing it; the returned task tells the test whether
    /// it finished. A new entry is picked up by PopupsAndShapes.
    /// </summary>
    private static readonly Dictionary<string, Func<IUIManager, Task>> Popups = new()
    {
        ["exit"] = ui => ui.Create<IExitPopup>()!.Show(default),
        ["replay"] = ui => ui.Create<ILevelReplayPopup>()!.Show(default),
        ["more time"] = ui => ui.Create<ILevelAddTimePopup>()!.Show(default),
        ["rating"] = ui => ui.Create<IRateUsPopup>()!.Show(default),
        ["settings"] = ui => ui.Create<ISettingsPopup>()!.Show(default),
        ["shop"] = ui => ui.Create<IShopPopup>()!.Show(default),
        ["no connection"] = ui => ui.Create<INoInternetPopup>()!.Show(default),
        ["free ticket"] = ui => ui.Create<IFreeTicketPopup>()!.Show(default),
    };

    [Theory]
    [MemberData(nameof(PopupsAndShapes))]
    public void A_popup_shows_every_text_whole_and_every_button_on_the_screen(string popup, int width, int height)
    {
        using var game = Level(width, height, index: 2);
        var shown = Popups[popup](game.Resolve<IUIContext>());
        game.Run(1.5f);

        // Checked first, since a popup that failed to show would leave the checks below measuring
        // only the level behind it.
        Assert.True(shown.IsCompletedSuccessfully, $"The {popup} popup did not show");
        var labels = game.Host.World.FindLive<Label>().Where(label => label.Text.Length > 0).ToList();
        // The text must fit in both width and height, with one unit allowed for rounding.
        Assert.All(labels, label => Assert.True(
            Vector2.LessThanOrEqualAll(label.TextSize, label.Owner.Area.Size + Vector2.One), $"'{label.Text}' is cut"));
        // A box that equals its intersection with the safe area lies wholly inside it.
        Assert.All(Buttons(game), button => Assert.True(
            game.Host.Display.SafeArea.Intersect(OnScreen(game, button)) == OnScreen(game, button),
            $"{button} is off the screen"));
    }

    /// <summary>
    /// Sets the size before opening the level, so the level is laid out for that window from the
    /// start. The caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame Level(int width, int height, int index)
    {
        var game = TestGame.Start(orvane: Timed);
        game.Host.Display.PixelSize = new Vector2(width, height);
        game.Resolve<ITicketService>().Add(3, "test");
        game.OpenLevel(index);
        game.Run(3);
        return game;
    }

    /// <summary>The column of an upright window of the same height, 3 wide for 4 high, in the middle.</summary>
    private static void AssertInColumn(TestGame game, List<SceneObject> parts)
    {
        var screen = game.Host.Display.Size;
        // For a screen of 1280 by 720 the half width is min(1280, 540) / 2 = 270, so parts may
        // reach from 369 to 911 with the tolerance. At 457 by 1066 the limit is the screen's own
        // width.
        var half = MathF.Min(screen.X, screen.Y * 3 / 4) / 2;
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.True(
            OnScreen(game, part) is var box && box.Min.X >= screen.X / 2 - half - 1 && box.Max.X <= screen.X / 2 + half + 1,
            $"{part} at {OnScreen(game, part)} stands outside the column"));
    }

    private static void AssertInView(Camera camera, SceneObject corner)
    {
        // One box around the corners of all the room's sprites; the view holds it whole when their
        // intersection equals it.
        var room = Box.Of([.. corner.FindAll<SpriteRenderer>().SelectMany(Corners)]);
        Assert.True(camera.View.Intersect(room) == room, $"The room {room} is cut by the view {camera.View}");
    }

    private static IEnumerable<Vector2> Corners(SpriteRenderer renderer) =>
        [renderer.WorldBounds.Min, renderer.WorldBounds.Max];

    /// <summary>
    /// Leaves out buttons that are disabled or that the pointer cannot reach, so the layout checks
    /// cover just what a player can press.
    /// </summary>
    private static List<SceneObject> Buttons(TestGame game) =>
    [
        .. game.Host.World.FindLive<Button>()
            .Where(button => button.IsUsable && game.Pointer.CanReach(button.Owner))
            .Select(button => button.Owner),
    ];

    private static void AssertApart(List<SceneObject> buttons)
    {
        // With no buttons there would be no pairs, and the check would pass without testing
        // anything.
        Assert.NotEmpty(buttons);
        // Skip(at + 1) takes each pair once and no button with itself: three buttons give 0-1, 0-2
        // and 1-2.
        foreach (var (one, other) in buttons.SelectMany((one, at) => buttons.Skip(at + 1).Select(other => (one, other))))
            Assert.False(Overlap(Cover(one), Cover(other)), $"{one} overlaps {other}");
    }

    private static Box Cover(SceneObject button) => button.Area.Transform(button.ToWorld);

    private static Box OnScreen(TestGame game, SceneObject button)
    {
        var (cover, camera) = (Cover(button), game.Host.Display.MainCamera!);
        return Box.Of(camera.WorldToScreen(cover.Min), camera.WorldToScreen(cover.Max));
    }

    // Boxes that merely touch are apart.
    private static bool Overlap(Box one, Box other) =>
        one.Min.X < other.Max.X - 1 && other.Min.X < one.Max.X - 1
        && one.Min.Y < other.Max.Y - 1 && other.Min.Y < one.Max.Y - 1;
}
