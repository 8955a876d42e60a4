using System.CommandLine;
using Pimlo.Bench;

if (args is [StartupBench.ChildCommand, var subject])
{
    StartupBench.RunChild(subject);
    return 0;
}

if (args is [FreeGameBench.ChildCommand, var dataFolder])
    return FreeGameBench.RunChild(dataFolder);

if (args is [LaunchBench.ChildCommand, var firstData])
    return LaunchBench.RunChild(firstData);

if (args is [MemoryBench.ChildCommand, var measured])
    return MemoryBench.RunChild(measured);

var suites = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["engine"] = EngineBench.Run,
    ["startup"] = StartupBench.Run,
    ["launch"] = LaunchBench.Run,
    ["free-game"] = FreeGameBench.Run,
    ["rooms"] = RoomBench.Run,
    ["drag"] = DragBench.Run,
    ["home"] = HomeBench.Run,
    ["gallery"] = GalleryBench.Run,
    ["erase"] = EraseBench.Run,
    ["level"] = LevelBench.Run,
    ["moving"] = MovingBench.Run,
    ["memory"] = MemoryBench.Run,
};
var check = new Option<bool>("--check") { Description = "Exit with 1 when a figure misses its target." };
var only = new Argument<string[]>("suites") { DefaultValueFactory = _ => [.. suites.Keys] };
only.AcceptOnlyFromAmong([.. suites.Keys]);

var bench = new RootCommand(
    "Measures the game: one line a figure, as name, value and target. Needs a display.") { only, check };
bench.SetAction(line =>
{
    var misses = 0;
    foreach (var figure in line.GetRequiredValue(only).SelectMany(suite => suites[suite]()))
    {
        Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Target}");
        misses += figure.Value > figure.Target ? 1 : 0;
    }

    return line.GetValue(check) && misses > 0 ? 1 : 0;
});
return bench.Parse(args).Invoke();
