using Pimlo.Art;

namespace Pimlo.Game;

/// <summary>Rasterises rooms as they load or, for rooms that are loaded long before they are seen, later.</summary>
public sealed class RoomArt
{
    private readonly HashSet<RoomLayout> _deferred = [];

    /// <summary>The art of rooms that load now waits for <see cref="CatchUp"/>, or until it is first drawn.</summary>
    public bool IsDeferred { get; set; }

    /// <summary>Rasterises all that was deferred.</summary>
    public Task CatchUp()
    {
        var layouts = _deferred.ToList();
        _deferred.Clear();
        return RasteriseNow(layouts);
    }

    internal Task Rasterise(RoomLayout layout)
    {
        if (!IsDeferred)
            return RasteriseNow([layout]);
        _deferred.Add(layout);
        return Task.CompletedTask;
    }

    private static Task RasteriseNow(List<RoomLayout> layouts) => Host.Current.Display.IsHeadless
        ? Task.CompletedTask
        : Background.Run(() => layouts.ForEach(room => room.Sprites.AsParallel().ForAll(sprite => sprite.Rasterise())));
}
