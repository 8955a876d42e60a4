/*
 * Checks that an asset handle shares one load among overlapping callers, lets go of it on Unload
 * and stays empty when loading fails.
 */
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class AsyncAssetTests
{
    [Fact]
    public void Overlapping_and_cancelled_loads_hold_the_asset_once()
    {
        using var host = new TestHost();
        var handle = AsyncAsset<Template>.Create(new AssetKey("kit/well"));

        // The first caller's token is already cancelled, yet both calls yield the asset.
        var loaded = host.Finish(Wait.All(handle.Load(new CancellationToken(true)), handle.Load(default)));
        Assert.Equal([handle.Value!, handle.Value!], loaded);
        Assert.True(handle.Load(default).IsCompletedSuccessfully);

        handle.Unload();
        // One Unload must match two loads: a second hold would keep the old instance alive.
        Assert.NotSame(loaded[0], host.Finish(handle.Load(default)));
    }

    [Fact]
    public void A_load_that_fails_leaves_the_handle_empty()
    {
        using var host = new TestHost();
        // The same key loads as a Template above, so asking for a Sprite fails.
        var handle = AsyncAsset<Sprite>.Create(new AssetKey("kit/well"));

        Assert.Throws<ContentException>(() => host.Finish(handle.Load(default)));

        Assert.False(handle.IsLoaded);
    }
}
