using System.Diagnostics;
using Pimlo.Composition;
using Pimlo.Game;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>Building and sorting a room of sixty objects, which is the library and the florist in one.</summary>
internal static class RoomBench
{
    private const int Objects = 60;
    private const double Frame = 1000.0 / 70;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        using var folder = new TempFolder();
        using var host = new Host(GameComposition.Options(folder["data"]));
        var loop = new WindowLoop(window, host);
        folder.Write("content/crowded.yaml", Crowded(host.Assets));
        host.Assets.Mount(folder["content"]);
        loop.Frame();

        var (watch, frames) = (Stopwatch.StartNew(), new List<double>());
        var loading = host.Assets.LoadAsync<Room>("crowded");
        while (!loading.IsCompleted)
            frames.Add(Measure.Milliseconds(loop.Frame));

        SceneModel scene = null!;
        frames.Add(Measure.Milliseconds(() => scene = loading.Result.Exhibit()));
        loop.Frame();
        var built = watch.Elapsed.TotalMilliseconds;

        var sort = Measure.Median(Enumerable.Range(0, 400).Select(_ => Measure.Milliseconds(scene.UpdateSurfaces)));
        return
        [
            new("room-build-ms", built, 1000),
            new("room-build-longest-frame-ms", frames.Max(), GameTime.LongestFrame * 1000),
            new("floor-sort-share-of-frame", sort / Frame, 0.1),
        ];
    }

    private static string Crowded(Assets assets)
    {
        var props = new[] { "levels/library", "levels/florist" }
            .SelectMany(key => assets.Load<Room>(key).Sequence)
            .Where(row => row.Separator is null)
            .Select(row => row.Prop);
        var rows = props.Take(Objects)
            .Select((prop, i) => $"{{ pk: p{i}, prop: {prop}, at: [{40 + i % 8 * 74}, {40 + i / 8 * 74}] }}");
        return $"""
            use: levels/library
            props: [props/library, props/florist, props/common]
            sequence: [{string.Join(", ", rows)}]
            """;
    }
}
