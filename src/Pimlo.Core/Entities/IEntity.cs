namespace Pimlo.Core;

/// <summary>A placeable object of a scene.</summary>
public interface IEntity
{
    string Id { get; }
    SpriteRenderer View { get; }
}
