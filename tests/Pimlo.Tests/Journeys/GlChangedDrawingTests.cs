using Pimlo.Shared;

namespace Pimlo.Tests;

/// <summary>
/// Screens drawn by OpenGL in a window, as a player sees them, each frame held to the same frame drawn whole on the
/// same context, pixel for pixel. The art is the process's and moves onto the graphics context that draws it, so
/// these share one window and run in a process of their own, with a display: see <see cref="OnScreenFactAttribute"/>.
/// </summary>
[CollectionDefinition(nameof(GlChangedDrawingTests), DisableParallelization = true)]
[Collection(nameof(GlChangedDrawingTests))]
public sealed class GlChangedDrawingTests(GlChangedDrawingTests.Screen screen) : IClassFixture<GlChangedDrawingTests.Screen>
{
    private static readonly Vector2 Size = new(1280, 720);

    [OnScreenFact]
    public void The_home_screen_with_its_hand_and_a_popup_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = OnScreen(TestGame.StartFresh());
        HomeChangedDrawingTests.ShowHomeScreen(game, Size);
    }

    [OnScreenFact]
    public void A_new_player_s_first_levels_and_the_way_home_look_the_same_drawn_only_where_they_changed()
    {
        using var game = OnScreen(TestGame.StartFresh());
        using var witness = new ChangedDrawingTests.Witness(game, Size);
        while (game.State is not IMetaState)
            game.Player.WinLevel();
        game.Run(3);

        witness.AssertSame(minimumPartial: 100);
    }

    [OnScreenTheory]
    [MemberData(nameof(ChangedDrawingTests.Scenes), MemberType = typeof(ChangedDrawingTests))]
    public void A_scene_looks_the_same_drawn_only_where_it_changed(string scene)
    {
        using var host = OnScreen(ChangedDrawingTests.SceneHost());
        ChangedDrawingTests.PlayScene(host, scene, Size);
    }

    [OnScreenFact]
    public void The_largest_room_played_whole_looks_the_same_drawn_only_where_it_changed()
    {
        using var game = OnScreen(TestGame.Start());
        ChangedDrawingTests.PlayLargestRoom(game, Size);
    }

    /// <summary>
    /// Draws a game on the window's context, at the size that it keeps from then on: art is made again for a new size
    /// on another thread, and taking its place between the two drawings of one frame it would tell them apart.
    /// </summary>
    private T OnScreen<T>(T game) where T : TestHost
    {
        (game.Host.Display.Gpu, game.Host.Display.PixelSize) = (screen.Window.Gpu, Size);
        return game;
    }

    /// <summary>The window whose OpenGL context draws the tests' screens.</summary>
    public sealed class Screen : IDisposable
    {
        public GlWindow Window { get; } = new("Pimlo");

        public void Dispose() => Window.Dispose();
    }
}

/// <summary>
/// A test that needs a display with OpenGL, run only where <c>PIMLO_ON_SCREEN</c> is set, as the checks of a change
/// set it under a virtual screen; there a missing display fails the test rather than passing it by.
/// </summary>
public sealed class OnScreenFactAttribute : FactAttribute
{
    public OnScreenFactAttribute() => Skip = SkipWithoutScreen;

    /// <summary>Why a test that needs a display is skipped, or null where it runs.</summary>
    internal static string? SkipWithoutScreen => Environment.GetEnvironmentVariable("PIMLO_ON_SCREEN") is null
        ? "It needs a display: set PIMLO_ON_SCREEN to run it."
        : null;
}

/// <summary>A table of tests that need a display with OpenGL, run as <see cref="OnScreenFactAttribute"/> says.</summary>
public sealed class OnScreenTheoryAttribute : TheoryAttribute
{
    public OnScreenTheoryAttribute() => Skip = OnScreenFactAttribute.SkipWithoutScreen;
}
