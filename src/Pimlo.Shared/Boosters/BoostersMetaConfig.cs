namespace Pimlo.Shared;

/// <summary>The helps that a player can use in a level.</summary>
public enum BoosterTypes
{
    Hand,
    Compass,
    Timer,
}

/// <summary>The description of one booster.</summary>
public sealed class BoosterMeta
{
    public BoosterTypes Type { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The level number, counted from 1, from which the booster is offered.</summary>
    public int OpenLevel { get; init; }
}

/// <summary>Looks up booster descriptions.</summary>
public interface IBoosterMetaProvider
{
    BoosterMeta? Get(BoosterTypes type);

    /// <summary>The first booster that opens at a level number.</summary>
    BoosterMeta? Get(int level);
}

/// <summary>The descriptions of all boosters.</summary>
public sealed class BoostersMetaConfig : Asset, IBoosterMetaProvider
{
    [Authored] private List<BoosterMeta> _metas = [];

    public BoosterMeta? Get(BoosterTypes type) => _metas.Find(meta => meta.Type == type);

    public BoosterMeta? Get(int level) => _metas.Find(meta => meta.OpenLevel == level);
}
