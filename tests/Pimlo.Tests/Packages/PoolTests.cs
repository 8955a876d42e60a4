/*
 * Checks how pools lend, take back, replace and inject their objects. Start loads a config with
 * one PooledCup in stock and optional further rows, then hands out the pool system of the current
 * application context. Tests rent and return through a pool and judge it by the state of the cups
 * and by the host's log, which Start empties first.
 */
using Package.Core;
using Package.PoolSystem;

namespace Pimlo.Tests;

public sealed class PoolTests
{
    [Fact]
    public void A_pool_hands_out_what_it_has_grows_with_a_warning_and_resets_what_comes_back()
    {
        using var host = Start(out var pools);
        var (pool, table) = (pools.GetPool<PooledCup>(), new SceneObject("Table"));

        var first = pool.Rent(new RentOptions { Parent = table, LocalScale = new Vector2(2) });
        Assert.Equal((table, true, 2), (first.Owner.Parent, first.IsLive, first.Owner.Scale.X));
        Assert.Empty(host.Log);
        // The config stocks a single cup, so the second rent has to make another and warns once.
        Assert.NotSame(first, pool.Rent());
        Assert.Contains("out of Objects", Assert.Single(host.Log));

        // The cup comes back twice, through its owner and through the pool; it must leave the
        // table and still be the next one handed out.
        first.Owner.TryReturn();
        pool.Return(first);

        Assert.Equal((2, false, 0), (first.Resets, first.IsLive, table.Children.Count));
        Assert.Same(first, pools.GetPool<PooledCup>().Rent());
    }

    [Fact]
    public void A_destroyed_object_is_never_rented_again_and_a_foreign_one_is_refused()
    {
        using var host = Start(out var pools);
        var pool = pools.GetPool<PooledCup>();
        var broken = pool.Rent();

        // The only stocked cup is destroyed while it is rented, so ReturnAll must not put it back
        // in stock.
        broken.Owner.DestroyNow();
        pool.ReturnAll();
        pool.Return(new PooledCup());

        Assert.NotSame(broken, pool.Rent());
        host.ExpectError("not belong to PoolSource");
        ((IPoolReport)pools).Report();
        // The destroyed cup counts as disposed and its replacement as in use, while the refused
        // foreign one appears nowhere.
        Assert.EndsWith("|None Count: 0| |InPool Count: 0| |InUse Count: 1| |Disposed Count: 1| ", host.Log[^1]);
    }

    [Fact]
    public void Pools_are_made_anew_on_request_and_an_unknown_one_is_logged()
    {
        using var host = Start(out var pools);
        var pool = pools.GetPool<PooledCup>();
        var old = pool.Rent();

        // A second Initialize destroys the cups of the first round, even one that is still rented
        // out.
        host.Finish(pools.Initialize());

        Assert.Equal((true, false), (old.IsDestroyed, pool.Rent().IsDestroyed));
        Assert.Null(pools.ForceGetPool<PooledCup>("saucers"));
        host.ExpectError("saucers");
    }

    [Theory]
    [InlineData(FactoryTypes.Component, null)]
    [InlineData(FactoryTypes.Di, "scene")]
    public void Only_a_pool_of_injected_objects_injects_them_and_from_the_container_set_last(
        FactoryTypes kind, string? saucer)
    {
        using var host = Start(out var pools, $"{{ type: ServedCup, template: cup, factoryTypes: {kind} }}");
        var scene = new DiContainer();
        scene.BindInstance(new Saucer("scene"), typeof(Saucer));
        // The container is set after the pools were set up. The row for ServedCup gives no count,
        // so its first cup is made by the rent below, which also explains the warning.
        ApplicationContext.Instance.Container.Resolve<IPoolSourceFactoryContainer>().Container = scene;

        var cup = pools.GetPool<ServedCup>().Rent();

        Assert.Equal(saucer, cup.Saucer?.Name);
        Assert.Contains("out of Objects", Assert.Single(host.Log));
    }

    [Fact]
    public void Renting_from_and_returning_to_a_warm_pool_allocates_nothing()
    {
        using var host = Start(out var pools);
        // The options are built outside the measured call, and one cup goes round, so the pool
        // never has to grow.
        var (pool, options) = (pools.GetPool<PooledCup>(), new RentOptions { Parent = new SceneObject("Table") });

        Assert.Equal(0, Allocations.Of(() => pool.Return(pool.Rent(options))));
    }

    private static TestHost Start(out IPoolSystem pools, string more = "")
    {
        // The one template carries both components, so it can serve either pool.
        var host = new TestHost(
            ("cup.yaml", "{ PooledCup: , ServedCup: , children: [{ rect: , Plate: }] }"),
            ("pools/pools.yaml", $$"""
                type: PoolSystemConfig
                objectConfigs: [{ type: PooledCup, template: cup, count: 1 }, {{more}}]
                """));
        pools = ApplicationContext.Instance.Container.Resolve<IPoolSystem>();
        host.Log.Clear();
        return host;
    }

    public sealed record Saucer(string Name);

    public sealed class ServedCup : Component
    {
        [Inject] public Saucer? Saucer { get; private set; }
    }

    public sealed class PooledCup : Component, IReset
    {
        public int Resets { get; private set; }

        public void ResetState() => Resets++;
    }
}
