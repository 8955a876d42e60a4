namespace Pimlo.Shared;

/// <summary>The small and the large picture of a level.</summary>
public sealed record LevelIconModel(Sprite Preview, Sprite FullSprite);
