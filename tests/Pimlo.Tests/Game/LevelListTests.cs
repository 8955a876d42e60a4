/*
 * Checks the same kinds of fallback for level lists, icons and play times, but with each config
 * written inline in the YAML instead of referred to by path. Each test loads one document through
 * TestHost, asks for a present and a missing entry, and compares the value that stands in.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class LevelListTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_unknown_list_falls_back_on_the_default_one()
    {
        var lists = _host.Load<ABLevelContainer>("""
            type: ABLevelContainer
            default: { sequence: [{ levelName: A }] }
            pairs: [{ key: other, value: { sequence: [{ levelName: B }] } }]
            """);

        Assert.Equal([new LevelConfig("B")], lists.GetLevels("other"));
        // Keys are matched by case: Other is not other, so list A is returned and the error is
        // logged.
        Assert.Equal([new LevelConfig("A")], lists.GetLevels("Other"));
        _host.ExpectError("while return level sequence");
    }

    /// <summary>
    /// Small has no fullSprite, so its star serves for both pictures; Neither has no entry at all,
    /// so the placeholder lock does.
    /// </summary>
    [Theory]
    [InlineData("Both", "kit/icons/star", "kit/icons/home")]
    [InlineData("Small", "kit/icons/star", "kit/icons/star")]
    [InlineData("Neither", "kit/icons/lock", "kit/icons/lock")]
    public void A_missing_picture_is_stood_in_for(string level, string preview, string full)
    {
        var icon = _host.Load<LevelsIconConfig>("""
            type: LevelsIconConfig
            placeholder: kit/icons/lock
            icons:
              - { id: Both, sprite: kit/icons/star, fullSprite: kit/icons/home }
              - { id: Small, sprite: kit/icons/star }
            """).Initialize().Get(level);

        Assert.Equal((preview, full), (icon.Preview.Key, icon.FullSprite.Key));
    }

    /// <summary>
    /// Level A takes 300 from hard, or 400 from the default set when the name is unknown. B is in
    /// neither set, and the 480 it gets is not written in the YAML, so it is the config's built-in
    /// default time.
    /// </summary>
    [Theory]
    [InlineData("hard", "A", 300)]
    [InlineData("unknown", "A", 400)]
    [InlineData("hard", "B", 480)]
    public void A_play_time_comes_from_the_named_set_or_else_from_the_default_one(string set, string level, int seconds)
    {
        var timings = _host.Load<LevelTimingsProvider>("""
            type: LevelTimingsProvider
            default: { timings: [{ id: A, timing: 400 }] }
            pairs: [{ key: hard, config: { timings: [{ id: A, timing: 300 }] } }]
            """).Initialize(new OrvConfigMock { Timer = new() { Config = set } });

        Assert.Equal(seconds, timings.Get(level).TotalSeconds);
        if (level == "B")
            _host.ExpectError("for level: B, use default time: 480");
    }
}
