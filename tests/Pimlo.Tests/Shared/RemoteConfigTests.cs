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

        Assert.Equal(new RemoteFtueConfig { KeepInCoreMaxLevel = 12 }, config.Ftue);
        Assert.Equal((true, 7), (config.DebugEnabled, config.AdsNative.SkipAfterInter));
        Assert.Equal([new RewardData(CurrencyType.Tickets, 3)], config.Shop.GetData("tickets_small")!.Rewards);
        Assert.Null(config.Shop.GetData("nothing"));
    }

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
        Assert.NotEqual(new RemoteFtueConfig(), config.Ftue);
        Assert.Single(_host.Log, line => line.Contains(error));
        _host.ExpectError(error);
    }

    [Fact]
    public void An_empty_text_is_a_warning_and_gives_way_to_what_was_shipped()
    {
        var shipped = Read("{}");

        var config = Read("""{ "core": "" }""");

        Assert.Equal(shipped.Ftue, config.Ftue);
        Assert.Single(_host.Log, line => line.Contains("[Warn] Can't deserialize to Pimlo.Shared.RemoteFtueConfig"));
        Assert.DoesNotContain(_host.Log, line => line.Contains("[Error]"));
    }

    [Fact]
    public void Local_values_are_never_in_force_even_when_switched_on()
    {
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
        _host.Restart(("orvane.json", overrides));
        return new OrvConfigService(OrvaneSdk.Current);
    }
}
