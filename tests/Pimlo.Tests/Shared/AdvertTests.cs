/*
 * Runs whole games through TestGame to check when adverts show, what they hold up and what
 * switches them off. The tests reach adverts either by playing (leaving or winning a level) or by
 * calling IAdsService directly, then end them with SkipAdvert or WatchAdvert. Outcomes are read
 * from the returned task, the log, the banner and the host's time. Restart starts the game again
 * under the same TestGame, so services have to be resolved anew after it.
 */
using Orvane;
using Package.Currency;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class AdvertTests
{
    private const string Place = GameConst.AdsPlacement.EXIT;
    /// <summary>
    /// With no advert groups no waiting time applies, so a test can have an interstitial from the
    /// first moment.
    /// </summary>
    private const string NoWaits = """{ "advertGroups": [] }""";

    [Fact]
    public void Leaving_a_level_shows_an_interstitial_during_which_the_game_stands_still()
    {
        using var game = TestGame.Start(NoWaits);
        game.Player.Next();
        game.Player.Click<IHomeButton>();
        game.WaitFor<AdvertScreen>();
        // Taken only once the advert is up, so the exact comparison after three more seconds
        // proves that scaled time has stopped, not merely slowed.
        var before = game.Host.Time.Elapsed;

        game.Run(3);
        Assert.Equal(before, game.Host.Time.Elapsed);

        game.SkipAdvert();
        Assert.Contains($"[Info] [Ads] Show Interstitial: {Place} | True", game.Log);
        Assert.Equal(1, game.Host.Time.Scale);
    }

    [Fact]
    public void Going_on_from_a_won_level_shows_an_interstitial_before_the_next()
    {
        using var game = TestGame.Start(NoWaits);
        game.Player.FinishLevel();
        var win = game.WaitFor<IWinScreenView>().Root;
        game.Run(3);

        game.Pointer.Click(win.Tree().Single(each => each.Name == "Continue"));
        game.SkipAdvert();

        Assert.Contains("[Info] [Ads] Show Interstitial: ad_interstitial_continue | True", game.Log);
        game.RunUntil(() => game.Resolve<ISessionContext>().Payload.LocalIndex == 1);
    }

    [Fact]
    public void Interstitials_are_held_back_after_each_start_and_each_advert()
    {
        using var game = TestGame.Start("""
            { "advertGroups": [
              { "SkipAfterFirstStart": 12, "SkipAfterStart": 8, "SkipAfterInter": 3, "SkipAfterRewarded": 5 }] }
            """);
        Assert.False(game.Finish(Ads().ShowInterstitial(Place, default)));
        // The fresh game takes the first-start wait of 12 rather than the ordinary 8. The refused
        // request just before does not lengthen it.
        AssertHeldUntil(12);

        game.Restart();
        // Elapsed time counts from zero again after a restart, so 8 is measured from the second
        // start.
        AssertHeldUntil(8);

        Ads().ShowInterstitial(Place, default).Forget();
        game.SkipAdvert();
        // The argument is evaluated after the advert has been closed, so the 3 seconds run from
        // its end. Unscaled time is used here because scaled time stands still during an advert.
        AssertHeldUntil(game.Host.Time.UnscaledElapsed + 3);

        Ads().ShowRewarded(Place, default).Forget();
        game.SkipAdvert();
        AssertHeldUntil(game.Host.Time.UnscaledElapsed + 5);

        // Resolves at each call, because the service obtained before Restart belongs to the
        // earlier run.
        IAdsService Ads() => game.Resolve<IAdsService>();

        void AssertHeldUntil(float time)
        {
            // Stops at the first moment an interstitial is allowed, so the comparison below
            // catches a wait that is too short as well as one that is too long.
            game.RunUntil(() => Ads().IsInterstitialAvailable(Place));
            Assert.Equal(time, game.Host.Time.UnscaledElapsed, 0.1);
        }
    }

    [Fact]
    public void A_rewarded_advert_that_cannot_be_shown_answers_at_once_and_unpaid()
    {
        using var game = TestGame.Start();
        var ads = game.Resolve<IAdsService>();
        // Left running on purpose: the open advert is what makes the second request impossible to
        // show.
        var first = ads.ShowRewarded(Place, default);

        Assert.False(game.Finish(ads.ShowRewarded(Place, default)));

        game.WatchAdvert();
        Assert.True(game.Finish(first));
    }

    [Theory]
    [InlineData("Production", true)]
    [InlineData("Development", false)]
    public void The_debug_switch_turns_adverts_off_except_in_production(string environment, bool isEnabled)
    {
        var config = $"{{ type: BuildEnvironmentConfig, buildEnvironment: {environment} }}";
        using var game = TestGame.Start(content: ("Builds/BuildEnvironmentConfig.yaml", config));
        var ads = game.Resolve<IAdsService>();

        ads.AdsEnabledInternal = false;

        Assert.Equal(isEnabled, game.WaitFor<AdvertBanner>().IsShown);
        // With adverts off the request is answered at once; with them on it stays pending while
        // the advert is open.
        Assert.Equal(!isEnabled, ads.ShowRewarded(Place, default).IsCompleted);
    }

    [Fact]
    public void A_period_skips_interstitials_only_is_never_extended_and_ends_while_the_game_is_closed()
    {
        using var game = TestGame.Start(NoWaits);
        var (ads, currencies) = (game.Resolve<IAdsService>(), game.Resolve<ICurrencyService>());
        // Only this first call takes effect. The second Add, the Set and the Remove each log an
        // error and leave the period at three days.
        currencies.Add(CurrencyType.NoAds, 3, "debug");
        currencies.Add(CurrencyType.NoAds, 7, "debug");
        currencies.Set(CurrencyType.NoAds, 9, "debug");
        currencies.Remove(CurrencyType.NoAds, 3, "debug");
        game.ExpectError("Can't use No Ads Twice");
        game.ExpectError("Method Set for no Ads not supported");
        game.ExpectError("Method Remove for no Ads not supported");
        game.Clock.Advance(TimeSpan.FromHours(1));

        // Three days less one hour leaves 2 days and 23 hours, which is reported as 2 whole days.
        Assert.Equal(2, currencies.Get(CurrencyType.NoAds));
        // Finishes as true with no advert to skip, whereas the rewarded one below still opens and
        // stays pending.
        Assert.True(game.Finish(ads.ShowInterstitial(Place, default)));
        Assert.False(ads.ShowRewarded(Place, default).IsCompleted);

        // Three days and one hour have now passed since the period was added, so it is over when
        // the game starts again.
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Restart();
        Assert.Equal((false, true), (game.Resolve<IAdsStorage>().HasNoAds, game.WaitFor<AdvertBanner>().IsShown));
    }

    [Fact]
    public void The_rate_popup_takes_stars_and_is_remembered_after_a_restart()
    {
        using var game = TestGame.Start();
        Assert.False(game.Resolve<IAdsService>().IsRateUsWasShown);
        game.Resolve<IAdsService>().ShowRateUs();
        var popup = game.WaitFor<RatePopup>();
        game.Run(0.5f);

        game.Pointer.Click(popup.Owner.FindChild("Window/Body/Stars/Four")!);
        game.RunUntil(() => popup.IsDestroyed);
        // Restarting before the checks shows that the answer comes from saved preferences and not
        // from memory.
        game.Restart();

        Assert.True(game.Resolve<IAdsService>().IsRateUsWasShown);
        Assert.Equal(4, game.Host.Preferences.GetInt("orvane_rating"));
    }
}
