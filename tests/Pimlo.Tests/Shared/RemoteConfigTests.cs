/*
 * Checks how values in orvane.json override the shipped remote configuration, and what happens
 * when they cannot be used. Read restarts the host with the given text as that file and builds a
 * service on the SDK instance that results. Tests compare the service with one read from an empty
 * object, which stands for the shipped values, and then look for the expected line in the host's
 * log. Unusable sections give an error, while unusable single numbers and an empty text give a
 * warning.
 */
using Orvane;
using Package.Currency;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_override_replaces_whole_records_and_leaves_the_others_as_shipped()
    {
        var config = Read("""
            { "core": { "KeepInCoreMaxLevel": 12 }, "debugger": 2,
              "advertGroups": [{ "SkipAfterInter": 7 }, { "SkipAfterInter": 8 }] }
            """);

        // Equality with a new record that has one member set proves replacement rather than
        // merging: the other members fall back to the type's defaults, which differ from the
        // shipped values.
        Assert.Equal(new RemoteFtueConfig { KeepInCoreMaxLevel = 12 }, config.Ftue);
        // Of the two advert groups the first is used, hence 7 and not 8, and a debugger value of 2
        // counts as on.
        Assert.Equal((true, 7), (config.DebugEnabled, config.AdsNative.SkipAfterInter));
        Assert.Equal([new RewardData(CurrencyType.Tickets, 3)], config.Shop.GetData("tickets_small")!.Rewards);
        Assert.Null(config.Shop.GetData("nothing"));
    }

    /// <summary>
    /// The cases go from one section to the whole file: broken text inside a string, null, a list
    /// where a number belongs, a text for a number, a null list entry and a file cut short.
    /// </summary>
    [Theory]
    [InlineData("""{ "core": "{ oops" }""", "Can't deserialize to Pimlo.Shared.RemoteFtueConfig, value: { oops")]
    [InlineData("""{ "core": null }""", "Can't deserialize to Pimlo.Shared.RemoteFtueConfig")]
    [InlineData("""{ "core": { "RateUsLevel": [] } }""", "Can't deserialize to Pimlo.Shared.RemoteFtueConfig")]
    [InlineData("""{ "debugger": "yes" }""", "'debugger' in orvane.json is ignored")]
    [InlineData("""{ "advertGroups": [null] }""", "'advertGroups' in orvane.json is ignored")]
    [InlineData("[1, 2", "orvane.json is ignored")]
    public void Garbage_costs_one_error_line_and_gives_way_to_what_was_shipped(string overrides, string error)
    {
        var shipped = Read("{}");

        var config = Read(overrides);

        Assert.Equal((shipped.Ftue, shipped.AdsNative, false), (config.Ftue, config.AdsNative, config.DebugEnabled));
        // Guards the comparison above: if the shipped record equalled an empty one, falling back
        // to type defaults would pass unnoticed.
        Assert.NotEqual(new RemoteFtueConfig(), config.Ftue);
        Assert.Single(_host.Log, line => line.Contains(error));
        _host.ExpectError(error);
    }

    /// <summary>A number that its member cannot use, beside one that it can, and how the member reads.</summary>
    public static TheoryData<string, string, Func<OrvConfigService, object>, object> Numbers => new()
    {
        { """{ "core": { "NoAdsFromLevel": 1e10, "RateUsLevel": 9 } }""", "core.NoAdsFromLevel",
            config => (config.Ftue.NoAdsFromLevel, config.Ftue.RateUsLevel), (0, 9) },
        { """{ "core": { "TicketTutorialLevel": 2.5, "RateUsLevel": 9 } }""", "core.TicketTutorialLevel",
            config => (config.Ftue.TicketTutorialLevel, config.Ftue.RateUsLevel), (3, 9) },
        { """{ "timer": { "AddTime": "NaN", "FreezeTime": 4 } }""", "timer.AddTime",
            config => (config.Timer.AddTime, config.Timer.FreezeTime), (60f, 4f) },
        { """{ "timer": { "AddTime": 1e39, "FreezeTime": 4 } }""", "timer.AddTime",
            config => (config.Timer.AddTime, config.Timer.FreezeTime), (60f, 4f) },
        { """{ "visual": { "TargetType": 99, "SingleStageMinLevel": 4 } }""", "visual.TargetType",
            config => ((int)config.Visual.TargetType, config.Visual.SingleStageMinLevel), (1, 4) },
        { """{ "meta": { "MetaEnabled": 0, "MetaRewardsMinLevel": 4 } }""", "meta.MetaEnabled",
            config => (config.Meta.MetaEnabled, config.Meta.MetaRewardsMinLevel), (true, 4) },
        { """{ "timer": { "Config": 7, "FreezeTime": 4 } }""", "timer.Config",
            config => (config.Timer.Config, config.Timer.FreezeTime), ("default", 4f) },
        { """{ "shop": { "Products": [{ "ProductId": "tickets_small", "Price": "-Infinity" }] } }""",
            "shop.Products[0].Price", config => config.Shop.Products[0].Price, 0f },
        { """{ "debugger": 1e400 }""", "debugger", config => config.DebugEnabled, false },
        { """{ "advertGroups": [{ "SkipAfterStart": -1.5, "SkipAfterInter": 7 }] }""", "advertGroups[0].SkipAfterStart",
            config => (config.AdsNative.SkipAfterStart, config.AdsNative.SkipAfterInter), (120, 7) },
    };

    /// <summary>
    /// The cases cover numbers out of range (1e10 for an int, 1e39 for a float, 1e400 for a
    /// double), a fraction for a whole number, and numbers where an enum, a bool or a text is
    /// needed. The neighbour in the same section still applies: with TicketTutorialLevel 2.5 and
    /// RateUsLevel 9, the pair reads (3, 9).
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_that_its_member_cannot_use_is_one_warning_that_names_it_and_the_shipped_value(
        string overrides, string key, Func<OrvConfigService, object> read, object expected)
    {
        var config = Read(overrides);

        // Both sides are boxed, so expected values need the member's exact type: (60f, 4f), not
        // (60, 4).
        Assert.Equal(expected, read(config));
        var warning = Assert.Single(_host.Log, line => line.Contains("[Warn]"));
        Assert.StartsWith($"[Warn] '{key}' in orvane.json is ", warning);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void An_empty_text_is_a_warning_and_gives_way_to_what_was_shipped()
    {
        var shipped = Read("{}");

        var config = Read("""{ "core": "" }""");

        Assert.Equal(shipped.Ftue, config.Ftue);
        // Broken text gives the same message as an error; an empty one is expected to stay at
        // warning level.
        Assert.Single(_host.Log, line => line.Contains("[Warn] Can't deserialize to Pimlo.Shared.RemoteFtueConfig"));
        Assert.DoesNotContain(_host.Log, line => line.Contains("[Error]"));
    }

    [Fact]
    public void Local_values_are_never_in_force_even_when_switched_on()
    {
        // Read restarts the host, so the remote values are taken before the local assets are
        // loaded into it.
        var remote = Read("{}");
        _host.Host.Assets.Load<OrvConfigLocal>("shell/local-config");
        _host.Load<OrvConfigLocal>("""
            type: OrvConfigLocal
            enabled: true
            debugEnabled: true
            ftue: { keepInCoreMaxLevel: 40 }
            visual: { singleStageMinLevel: 40 }
            adsNative: { skipAfterInter: 40 }
            adsBreak: { minIcons: 40 }
            metaAdsBreak: { minIcons: 40 }
            helper: { delayTimeMin: 40 }
            timer: { addTime: 40 }
            game: { preloadFromLevel: 40 }
            meta: { metaRewardsMinLevel: 40 }
            shop: { products: [] }
            """);

        Assert.Null(OrvConfigLocal.Instance);
        Assert.False(OrvConfigLocal.DebugEnabled(remote.DebugEnabled));
        // The accessors must hand back their argument; a local section that got through would show
        // as 40, or as a shop with no products. The lists are compared by position, so a new
        // section goes in the same place in both.
        Assert.Equal<object>(
            [remote.Ftue, remote.Visual, remote.AdsNative, remote.AdsBreak, remote.MetaAdsBreak, remote.Helper,
                remote.Timer, remote.Game, remote.Meta, remote.Shop],
            [OrvConfigLocal.Ftue(remote.Ftue), OrvConfigLocal.Visual(remote.Visual),
                OrvConfigLocal.AdsNative(remote.AdsNative), OrvConfigLocal.AdsBreak(remote.AdsBreak),
                OrvConfigLocal.MetaAdsBreak(remote.MetaAdsBreak), OrvConfigLocal.Helper(remote.Helper),
                OrvConfigLocal.Timer(remote.Timer), OrvConfigLocal.Game(remote.Game), OrvConfigLocal.Meta(remote.Meta),
                OrvConfigLocal.Shop(remote.Shop)]);
    }

    private OrvConfigService Read(string overrides)
    {
        // The restart comes first because OrvaneSdk.Current is read on the next line and has to be
        // the instance that saw the override.
        _host.Restart(("orvane.json", overrides));
        return new OrvConfigService(OrvaneSdk.Current);
    }
}
