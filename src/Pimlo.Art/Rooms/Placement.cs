using Pimlo.Core;

namespace Pimlo.Art;

/// <summary>
/// A plane of a room or of an object, with its corner RT in the world's units from its owner's origin.
/// </summary>
public readonly record struct Quad(PlaneDirections Direction, Vector2 Corner, Vector2 Lengths)
{
    public Vector2 Center => Corner + PlaneModel.Corners(Direction, Lengths)[2] / 2;

    /// <summary>The bottom of a block, or its back against one of the walls.</summary>
    public static Quad Of(Block block, PlaneDirections direction)
    {
        var (min, max, size) = (block.Min, block.Max, block.Size / Sprite.PixelsPerUnit);
        return direction switch
        {
            PlaneDirections.Front =>
                new(direction, Iso.ToWorld(new Vector3(max.X, 0, max.Z)), new Vector2(size.X, size.Z)),
            PlaneDirections.Side =>
                new(direction, Iso.ToWorld(new Vector3(0, min.Y, max.Z)), new Vector2(size.Y, size.Z)),
            _ => new(direction, Iso.ToWorld(min), new Vector2(size.Y, size.X)),
        };
    }

    public bool Contains(Vector2 point) => Polygon.Contains(PlaneModel.Corners(Direction, Lengths), point - Corner);
}

/// <summary>One object of a room, with all that follows from its row.</summary>
public sealed class Placement
{
    public required Row Row { get; init; }
    public required Prop Prop { get; init; }

    /// <summary>Its catalogue id, which objects that look the same share.</summary>
    public required string Id { get; init; }

    public required Artwork Art { get; init; }
    public required Artwork? Shadow { get; init; }

    /// <summary>Its origin in the room.</summary>
    public required Vector3 At { get; init; }

    /// <summary>The room that it takes, from its origin.</summary>
    public required Block Volume { get; init; }

    /// <summary>The tops on which others may stand, from its origin.</summary>
    public required IReadOnlyList<Block> Surfaces { get; init; }

    /// <summary>The point about which it moves, in the world's units from its origin.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>The direction of its base.</summary>
    public required PlaneDirections Direction { get; init; }

    public required Placement? Carrier { get; init; }
    public required int Group { get; init; }

    public string Name => Row.Name ?? Row.Prop;
    public Quad Base =>
        Quad.Of(
            Direction == PlaneDirections.Floor ? Volume with { Min = Volume.Min with { Z = 0 } } : Volume, Direction);
    public Block Block => Volume + At;
    public Vector2 Position => Iso.ToWorld(At);

    /// <summary>The direction of the floor or wall at the bottom of its pile.</summary>
    public PlaneDirections Ground => Carrier?.Ground ?? Direction;

    public bool RestsOn(Placement other) => Carrier is not null && (Carrier == other || Carrier.RestsOn(other));

    /// <summary>
    /// Whether the real boxes put it in front of another, and the pictures overlap enough to show it.
    /// </summary>
    public bool Hides(Placement other) =>
        (RestsOn(other) || (!other.RestsOn(this) && Block.IsBeyond(other.Block) && !other.Block.IsBeyond(Block)))
        && Art.Overlap(other.Art, other.Position - Position) > 0.003f;

    public ContentException Mistake(string problem) => new(Row.Source, $"'{Name}' {problem}");
}
