/*
 * Loads level lists, play times and icons through the asset system and checks what happens when a
 * key or a picture is missing. The constructor data gives TestHost small YAML assets that refer to
 * one another by path, so loading one container also resolves the configs it names. Fallbacks that
 * lose information must log an error, which ExpectError then accounts for.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelConfigTests : IDisposable
{
    /// <summary>
    /// sequence/default is not defined here, so it has to come from content the host already has;
    /// its first level is Bakery.
    /// </summary>
    private readonly TestHost _host = new(
        ("lists/short.yaml", "{ type: LocalLevelContainer, sequence: [Florist] }"),
        ("lists/all.yaml", "{ type: ABLevelContainer, default: sequence/default, pairs: [[short, lists/short]] }"),
        ("times/fast.yaml", "{ type: LevelTimingsConfig, timings: [[Bakery, 300]] }"),
        ("times/usual.yaml", "{ type: LevelTimingsConfig, defaultTime: 480, timings: [[Florist, 200]] }"),
        ("times/all.yaml", "{ type: LevelTimingsProvider, default: times/usual, pairs: [[fast, times/fast]] }"));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("short", "Florist", false)]
    [InlineData("", "Bakery", true)]
    [InlineData("long", "Bakery", true)]
    public void A_level_list_that_no_pair_names_falls_back_to_the_default_with_an_error(
        string key, string first, bool complains)
    {
        var levels = _host.Host.Assets.Load<ABLevelContainer>("lists/all").GetLevels(key);

        Assert.Equal(first, levels[0].LevelName);
        if (complains)
            _host.ExpectError($"Error 'no list is named {key}' while return level sequence, return default");
    }

    /// <summary>
    /// The lookup goes from the named set to the default set to defaultTime. For fast and Florist
    /// the named set has no entry, so the default set gives 200 silently; slow and Bakery miss
    /// both, so 480 is used and logged.
    /// </summary>
    [Theory]
    [InlineData("fast", "Bakery", 300, false)]
    [InlineData("slow", "Florist", 200, false)]
    [InlineData("slow", "Bakery", 480, true)]
    [InlineData("fast", "Florist", 200, false)]
    public void A_level_is_timed_by_the_set_that_the_configuration_names_or_else_by_the_default_one(
        string set, string level, int seconds, bool complains)
    {
        var config = new OrvConfigMock { Timer = new RemoteTimerConfig { Config = set } };
        var timings = _host.Host.Assets.Load<LevelTimingsProvider>("times/all").Initialize(config);

        Assert.Equal(TimeSpan.FromSeconds(seconds), timings.Get(level));
        if (complains)
            _host.ExpectError("Can't find timing in times/usual for level: Bakery, use default time: 480");
    }

    [Fact]
    public void A_level_without_a_full_picture_shows_its_small_one_in_both_places()
    {
        var icons = _host.Host.Assets.Load<LevelsIconConfig>("sequence/icons");
        // Relies on the loaded icons holding at least one entry without a full picture; First
        // throws if there is none.
        var bare = icons.Icons.First(icon => icon.FullSprite is null);

        var model = icons.Initialize().Get(bare.Id);

        Assert.Equal((bare.Sprite, bare.Sprite), (model.Preview, model.FullSprite));
    }
}
