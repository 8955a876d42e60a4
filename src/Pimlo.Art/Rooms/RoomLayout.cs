/*
 * Turns a room plan into artwork and placed objects, in the constructor. The palette has to be
 * ready first, since floor, walls and objects are drawn with it through Sketch, which calls
 * FindProp back for nested props. Rows are then taken in sequence: Place draws one and Locate
 * positions it, looking for a carrier among the objects placed before it, so a row must come after
 * the one that it stands on.
 */
using Pimlo.Core;

namespace Pimlo.Art;

/// <summary>A room's plan worked out: its pictures, and where every object is.</summary>
public sealed class RoomLayout
{
    private const float LowestWithShadow = 12;

    private readonly RoomPlan _plan;
    private readonly Palette _palette;
    private readonly List<Placement> _objects = [];

    internal RoomLayout(RoomPlan plan)
    {
        _plan = plan;
        // Sets are wrapped from last to first, so that earlier sets win, as they do in FindProp.
        // With sets A and B, a name is sought in the plan's colours, then in A, then in B.
        _palette = Enumerable.Reverse(plan.Props)
            .Aggregate(new Palette(new Dictionary<string, string>()), (outer, set) => outer.With(set.Colors))
            .With(plan.Colors);
        Floor = Scenery("floor", plan.Floor, mirrored: false);
        RightWall = Scenery("right-wall", plan.RightWall, mirrored: false);
        LeftWall = Scenery("left-wall", plan.LeftWall, mirrored: true);

        // Two separators in a row skip a number, and one at the start skips 0.
        var group = 0;
        foreach (var row in plan.Sequence)
        {
            if (row.Separator is null)
                _objects.Add(Place(row, group));
            else
                group++;
        }
    }

    public Artwork Floor { get; }
    public Artwork RightWall { get; }
    public Artwork LeftWall { get; }
    public IReadOnlyList<Placement> Objects => _objects;

    /// <summary>The middle of the room's picture, in the world's units from its corner.</summary>
    public Vector2 Center => Iso.ToWorld(_plan.Size / 2);

    /// <summary>Every sprite that the room can show.</summary>
    public IEnumerable<Sprite> Sprites => _objects
        .SelectMany(each => each.Prop.Motion == Motion.None ? [] : new[] { each.Art.Still, each.Art.Moving })
        .Concat(new[] { Floor, RightWall, LeftWall }
            .Concat(_objects.SelectMany(each => new[] { each.Art, each.Shadow }))
            .OfType<Artwork>()
            .Select(art => art.Sprite))
        .Distinct();

    /// <summary>The floor, or one of the walls.</summary>
    public Quad Ground(PlaneDirections direction) => Quad.Of(new Block(Vector3.Zero, _plan.Size), direction);

    private Prop FindProp(string name, SourceLine at) =>
        _plan.Props.Select(set => set.Props.GetValueOrDefault(name)).FirstOrDefault(prop => prop is not null)
        ?? throw new ContentException(at, $"no prop '{name}'");

    private Artwork Scenery(string name, Shape[] shapes, bool mirrored) =>
        Artwork.Of(name, new Sketch(new Prop { Shapes = shapes }, _palette, mirrored, FindProp).Marks, isScenery: true);

    private Placement Place(Row row, int group)
    {
        var prop = FindProp(row.Prop, row.Source);
        var mirrored = row.Flip || row.On == "left";
        // The prop's colours that the row replaces are filtered out first, because ToDictionary
        // throws on a duplicate key.
        var colors = prop.Colors.Where(own => !row.Colors.ContainsKey(own.Key)).Concat(row.Colors).ToDictionary();
        var sketch = new Sketch(prop, _palette.With(colors), mirrored, FindProp);
        // An object whose art equals an earlier one's takes over its Id below. Otherwise plan
        // cafe, Pk 7 and prop tea-pot give cafe_7_teapot.
        var art = Artwork.Of(row.Prop, sketch.Marks);
        var (at, direction, carrier) = Locate(row);
        return new Placement
        {
            Row = row,
            Prop = prop,
            Id = _objects.Find(twin => twin.Art == art)?.Id
                ?? $"{_plan.Id}_{row.Pk}_{row.Prop.Replace("-", "")}".ToLowerInvariant(),
            Art = art,
            Shadow = direction == PlaneDirections.Floor
                ? ShadowOf(sketch.Volume, isRound: prop.Shapes[0].Box is null)
                : null,
            At = at,
            Volume = sketch.Volume,
            Surfaces = sketch.Surfaces,
            Pivot = Iso.ToWorld(mirrored ? Iso.Mirror(prop.Pivot) : prop.Pivot),
            Direction = direction,
            Carrier = carrier,
            Group = group,
        };
    }

    private (Vector3 At, PlaneDirections Direction, Placement? Carrier) Locate(Row row)
    {
        switch (row.On)
        {
            case "floor":
                return (new Vector3(row.At, 0), PlaneDirections.Floor, null);
            case "right":
                return (new Vector3(row.At.X, 0, row.At.Y), PlaneDirections.Front, null);
            case "left":
                return (new Vector3(0, row.At.X, row.At.Y), PlaneDirections.Side, null);
        }

        // Where several earlier objects share the name, the latest one carries.
        var carrier = _objects.FindLast(earlier => earlier.Name == row.On)
            ?? throw new ContentException(row.Source, $"no earlier object is called '{row.On}'");
        if (row.Surface < 0 || row.Surface >= carrier.Surfaces.Count)
            throw new ContentException(row.Source, $"'{row.On}' has no surface {row.Surface}");

        // A surface is flat, so its centre lies at the height of the top: a box 40 high, centred
        // on its origin at (100, 100, 0), gives (100, 100, 40).
        var middle = carrier.At + carrier.Surfaces[row.Surface].Center;
        return (middle + new Vector3(row.At, 0), PlaneDirections.Floor, carrier);
    }

    private static Artwork? ShadowOf(Block volume, bool isRound)
    {
        if (volume.Size.Z < LowestWithShadow)
            return null;

        // Slightly larger than the object, so that the blot shows around its foot: a side of 100
        // becomes 110.
        var size = volume.Size.XY * 1.06f + new Vector2(4);
        var centre = Iso.ToPicture(volume.Center with { Z = -1 });
        // The floor part of Iso.ToPicture as a matrix, moved 2 to the right. The z of -1 above
        // lowers the blot by 1.
        var onFloor = new Matrix3x2(Iso.Cos30, 0.5f, -Iso.Cos30, 0.5f, centre.X + 2, centre.Y);
        var blot = Outlines.RoundRect(size, isRound ? size.X : 14).Transform(onFloor);
        return Artwork.Of(
            "shadow", [new Mark(blot, new Color(Palette.Plum, 0.13f), Ink: false, Moves: false)], isScenery: true);
    }
}
