namespace Pimlo.Shared;

/// <summary>The small and the large picture of a level.</summary>
public sealed record LevelIconModel(Sprite Preview, Sprite FullSprite);

/// <summary>The pictures of every level.</summary>
public interface ILevelIconProvider
{
    /// <summary>Prepares the lookup, and answers the provider itself.</summary>
    ILevelIconProvider Initialize();

    LevelIconModel Get(string key);
}
