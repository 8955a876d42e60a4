using Package.Currency;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Keeps collected stickers. Each has its own count, so a change names one in its payload.</summary>
public sealed class EntitiesCurrencyHolder(IEntitiesStorage storage) : ICurrencyHolder
{
    public CurrencyType Type => CurrencyType.Models;
    public int Amount => 0;

    public void Add(int amount, string place, object? args, bool notify)
    {
        if (StickerOf(args) is { } sticker)
            storage.AddEntity(sticker.LevelId, sticker.Id, amount);
    }

    public void Set(int amount, string place, object? args, bool notify) { }

    public void Remove(int amount, string place, object? args, bool notify)
    {
        if (StickerOf(args) is { } sticker)
            storage.RemoveEntity(sticker.LevelId, sticker.Id, amount);
    }

    // Stickers have no counter to tell.
    public void Notify() { }

    private static EntityReward? StickerOf(object? args)
    {
        if (args is not EntityReward)
            Log.Game.Error("{0} is not {1}", args, nameof(EntityRewardViewData));
        return args as EntityReward;
    }
}
