/*
 * Checks how a currency gain travels from a button to the counter: how many items fly, when the
 * holder is credited, when the shown count moves and when the holder is told. The flying tests
 * load ThreeItems into a KitRig, get their service from Accruals and step the host's time. Jar is
 * the holder and records its balance and its announcements. The jar's balance and the counter's
 * number are separate values that change at different moments, so the tests compare both.
 */
using Package.Currency;

namespace Pimlo.Tests;

public sealed class CurrencyTests
{
    private static readonly (string, string) ThreeItems =
        ("currency/flights.yaml", """
            type: ResourceFlyConfig
            pairs:
              - type: Tickets
                data: { templates: currency/ticket, maxCount: 3, spawnDelay: 0.1, flySettings: { time: 0.5 } }
              - { type: Tickets, extraKey: Single, data: currency/single-ticket }
            """);

    /// <summary>
    /// 1000 at 10 per item would be 100 items, which MaxCount cuts to 8, and an amount of 0 still
    /// gives one item.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0.5f, 4)]
    [InlineData(1000, 10, 1, 8)]
    [InlineData(0, 10, 1, 1)]
    public void The_count_of_items_follows_the_amount(int amount, int perItem, float reduce, int items) => Assert.Equal(
        items, new SingleResourceConfig { CountPerItem = perItem, Reduce = reduce, MaxCount = 8 }.CountItems(amount));

    [Fact]
    public void A_gain_is_credited_at_once_counted_up_as_it_arrives_and_announced_last()
    {
        using var kit = new KitRig(ThreeItems);
        var (jar, shown) = (new Jar(), new List<int>());
        kit.Counter.Count = 10;

        // The credit is checked before the host takes a step, so the 5 must reach the jar within
        // the call itself, still unannounced.
        var gain = Accruals(kit, jar).AccrueAndAnimate(kit["Ask"], kit.Counter, jar.Type, 5, "test", kit.Token);
        Assert.Equal((5, 0), (jar.Amount, jar.Announcements));
        kit.Step();
        var item = kit.Live<ResourceView>()[0];
        kit.RunUntil(() =>
        {
            shown.Add(kit.Counter.Count);
            return gain.IsCompleted;
        });

        // Three items share the gain of 5 as 2, 2 and 1, so the counter goes from 10 through 12
        // and 14 to 15.
        Assert.Equal([10, 12, 14, 15], shown.Distinct());
        Assert.Equal((1, true), (jar.Announcements, item.IsDestroyed));
        Assert.True(Vector2.Distance(item.Root.Point, kit.Counter.Icon.Point) < 0.6f);
    }

    /// <summary>
    /// The first item is due after the delay of 0.3 and the others 0.1 apart, so a cancel at 0.1
    /// finds none and one at 0.6 finds all three, still in their flight of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.6f, 3)]
    public void A_cancelled_fly_makes_no_more_items_takes_its_own_away_and_is_still_announced(float after, int made)
    {
        using var kit = new KitRig(ThreeItems);
        var (jar, items) = (new Jar(), 0);
        kit["Static/Resources"].Get<Package.ViewSystem.IUIHandler>().OnAdded += _ => items++;
        var gain = Accruals(kit, jar).Animate(kit["Ask"], kit.Counter, jar.Type, 5, kit.Token, delay: 0.3f);
        kit.Run(after);

        kit.Source.Cancel();
        kit.Step(2);

        Assert.True(gain.IsCompletedSuccessfully);
        Assert.Equal((made, 0), (items, kit.Live<ResourceView>().Count));
        // Animate moves only the counter, which still reaches the full 5 after a cancel, while the
        // jar stays at 0.
        Assert.Equal((0, 5, 1), (jar.Amount, kit.Counter.Count, jar.Announcements));
    }

    [Fact]
    public void A_view_that_is_handed_over_flies_itself_and_is_disposed()
    {
        using var kit = new KitRig(ThreeItems);
        var (jar, progress) = (new Jar(), 0f);
        var view = kit.Create<ResourceView>("use: currency/ticket");
        var flight = new ResourceArgs { ExtraKey = "Single", OnFlyProgress = (_, ratio) => progress = ratio };

        kit.Finish(Accruals(kit, jar)
            .AccrueFromInstance(view, kit.Counter, jar.Type, 2, "test", kit.Token, null, flight));

        Assert.Equal((2, 2, true, true), (jar.Amount, kit.Counter.Count, view.IsDestroyed, progress > 0.9f));
    }

    [Fact]
    public void A_currency_without_a_holder_is_logged_and_reads_as_nothing()
    {
        using var host = new TestHost();

        // The one holder given is for Tickets, so the lookup for Stars finds nothing.
        Assert.Equal(0, new CurrencyService([new Jar()]).Get(CurrencyType.Stars));

        host.ExpectError("Can't find holder for currency: Stars");
    }

    private static AccrueService Accruals(KitRig kit, Jar jar) =>
        new(kit.Container.Resolve<IResourceFly>(), new CurrencyService([jar]));

    private sealed class Jar : ICurrencyHolder
    {
        public CurrencyType Type => CurrencyType.Tickets;
        public int Amount { get; private set; }
        public int Announcements { get; private set; }

        public void Add(int amount, string place, object? args, bool notify) =>
            Set(Amount + amount, place, args, notify);

        public void Remove(int amount, string place, object? args, bool notify) => Add(-amount, place, args, notify);

        /// <summary>
        /// Add and Remove both end here, so an announcement is counted once per call with notify
        /// set; Notify counts one without touching the amount.
        /// </summary>
        public void Set(int amount, string place, object? args, bool notify) =>
            (Amount, Announcements) = (amount, Announcements + (notify ? 1 : 0));

        public void Notify() => Announcements++;
    }
}
