namespace Pimlo.Shared;

/// <summary>What the rating offer needs of the game's settings.</summary>
public interface IStoreSettings
{
    /// <summary>The game's page in the store, or null unless it is one of the web.</summary>
    Uri? StorePage { get; }
}
