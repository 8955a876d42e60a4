using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>What the gallery builds when it opens, and what the level map keeps as it scrolls.</summary>
internal static class HomeBench
{
    /// <summary>The cells that fit the screen, and one beyond each edge.</summary>
    private const int Screenful = 7;

    public static IEnumerable<Figure> Run()
    {
        using var game = TestGame.StartAtHome();
        return [.. OpenGallery(game), .. ScrollMap(game)];
    }

    private static Figure[] OpenGallery(TestGame game)
    {
        var ui = game.OpenScreen(nameof(IGalleryView));
        var before = Scenes();
        var time = Measure.Milliseconds(() =>
        {
            ui.CreateWithController<GalleryController, IGalleryView>().Request(default, default);
            game.Step();
        });
        game.Run(1);
        var built = Scenes() - before;
        ui.Dispose();
        return [new("gallery-scenes-built", built, 0), new("gallery-open-ms", time, 50)];

        int Scenes() => game.Host.Scenes.Current!.FindAll<SceneModel>().Count;
    }

    private static Figure[] ScrollMap(TestGame game)
    {
        var map = game.OpenScreen(nameof(ILevelsMapView)).Create<ILevelsMapView>()!;
        map.Initialize();
        for (var level = 0; level < LevelMapView.CELLS_COUNT; level++)
        {
            map.JumpTo(level);
            game.Step();
        }

        return [new("level-map-cells-made", map.Root.FindAll<LevelCell>().Count, Screenful)];
    }
}
