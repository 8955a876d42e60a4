using Package.Logging;

namespace Pimlo.Game;

/// <summary>The seconds that timed play allows for a level.</summary>
public sealed record LevelTiming(string Id, int Timing);

/// <summary>One set of play times.</summary>
public sealed class LevelTimingsConfig : Asset
{
    [Authored] private int _defaultTime = 480;

    /// <summary>The levels that the set must cover.</summary>
    [Authored] private LocalLevelContainer? _levels;

    public List<LevelTiming> Timings { get; init; } = [];

    /// <summary>A level's time, or the default one with an error.</summary>
    public TimeSpan Get(string id)
    {
        var found = Timings.Find(timing => timing.Id == id);
        if (found is null)
            Log.Game.Error("Can't find timing in {0} for level: {1}, use default time: {2}", Key, id, _defaultTime);
        return TimeSpan.FromSeconds(found?.Timing ?? _defaultTime);
    }

    public override IEnumerable<ContentException> FindMistakes()
    {
        if (_levels is null)
            yield break;

        var (listed, timed) = (_levels.Levels.Select(level => level.LevelName), Timings.Select(timing => timing.Id));
        foreach (var id in listed.Except(timed))
            yield return new ContentException(Source, $"the level '{id}' has no timing");
        foreach (var id in timed.Except(listed))
            yield return new ContentException(Source, $"the level '{id}' is not in the list");
    }
}
