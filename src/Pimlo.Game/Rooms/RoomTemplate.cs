/*
 * Turns a room's computed layout into a scene: backdrop, wall and floor pictures, placed objects
 * and the sequence in which they are played. Prepare has the room do its heavy work first, then
 * Build fills the loaded template. AddObjects creates the entities, and its dictionary from
 * placement to entity feeds both AddSequence and the wall list, so it must run before them.
 */
using Pimlo.Art;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>Fills the general scene template with one room, centred on the root.</summary>
internal sealed class RoomTemplate(Room room) : Template
{
    /// <summary>
    /// Gradient blends over rows 103 to 153 of these: row 102 is still the top colour, row 128 an
    /// even mix and row 154 already the bottom colour.
    /// </summary>
    private const int GradientRows = 256;

    private static readonly Vector2 BackdropSize = new(12000);

    /// <summary>The cells beside the main room, where a linked room's wall would cut it off from it.</summary>
    private static readonly ((int X, int Y) Cell, string Picture, PlaneDirections Wall)[] BesideMainRoom =
    [
        ((1, 0), "LeftPicture", PlaneDirections.Side),
        ((0, 1), "RightPicture", PlaneDirections.Front),
    ];

    public override Task Prepare() => room.Prepare();

    public override SceneObject Build()
    {
        var (root, layout) = (EntityTemplate.Load("scene/room").Build(), room.Layout);
        var scene = root.Get<SceneModel>();
        root.Name = scene.Id = room.Id;
        scene.Zoom = room.Zoom;
        // Moves the room's centre onto the root: a centre of (400, 300) puts the corner at (-400,
        // -300).
        root.FindChild("Corner")!.LocalPoint = -layout.Center;
        // Matches exactly two colours; otherwise the template's own backdrop stays.
        if (room.Backdrop is [var top, var bottom])
            root.FindChild("Backdrop")!.Get<SpriteRenderer>().Sprite =
                new Sprite("Backdrop", BackdropSize, Gradient(top, bottom));

        var pictures = new[]
        {
            ("FloorPicture", layout.Floor), ("RightPicture", layout.RightWall), ("LeftPicture", layout.LeftWall),
        };
        foreach (var (name, art) in pictures)
            EntityTemplate.Show(root.FindChild(name)!, art.Sprite, art.Center);
        foreach (var floor in scene.Surfaces)
            EntityTemplate.Shape(floor.Base.Root, layout.Ground(floor.Base.Direction));

        var entities = AddObjects(scene);
        AddSequence(scene, entities);
        foreach (var (cell, picture, wall) in BesideMainRoom)
        {
            // Links the wall picture to the objects whose Ground is that wall, so both can be
            // handled together.
            scene.Walls.Add(new SceneModel.Wall(
                cell,
                root.FindChild(picture)!.Get<SpriteRenderer>(),
                [.. entities.Where(pair => pair.Key.Ground == wall).Select(pair => pair.Value)]));
        }

        return root;
    }

    // The colours change over the middle fifth, which is what the camera sees of it.
    private static Texture Gradient(Color top, Color bottom) => Texture.FromPixels(
        1, GradientRows, (_, row) => Color.Lerp(top, bottom, Maths.Clamp01((float)row / GradientRows * 5 - 2)));

    private Dictionary<Placement, EntityModel> AddObjects(SceneModel scene)
    {
        var entities = new Dictionary<Placement, EntityModel>();
        // A carrier must come before whatever stands on it, or the lookup of its entity throws.
        foreach (var placed in room.Layout.Objects)
        {
            var plane = placed.Carrier is { } carrier
                ? entities[carrier].Surfaces[placed.Row.Surface]
                : scene.Surfaces.First(floor => floor.Base.Direction == placed.Direction).Base;
            var entity = entities[placed] = new EntityTemplate(placed).Instantiate(plane.Root).Get<EntityModel>();
            entity.Pk = ModelGuid.From(placed.Row.Pk);
            // Set after parenting and through Point, with only the room's centre subtracted, so a
            // carried object needs no correction for its carrier. Position (500, 350) with centre
            // (400, 300) gives (100, 50).
            entity.Root.Point = placed.Position - room.Layout.Center;
        }

        return entities;
    }

    private void AddSequence(SceneModel scene, Dictionary<Placement, EntityModel> entities)
    {
        // Needs a distinct row for each placement, since a repeated key throws.
        var byRow = entities.ToDictionary(pair => pair.Key.Row, pair => pair.Value);
        // Room.FindWrongDepths zips this list with Layout.Objects, so both must keep the same
        // order.
        scene.TargetObjects.AddRange(entities.Values);
        // A row without a separator stands for an object and must have been placed; a separator
        // other than Group opens a stage.
        scene.SceneEntities.AddRange(room.Sequence.Select(row => row.Separator switch
        {
            null => SceneEntity.FromEntity(byRow[row]),
            Art.Row.Group => new SceneEntity { Type = SceneEntityType.Group },
            _ => new SceneEntity { Type = SceneEntityType.Stage, IsPremium = row.Separator == Art.Row.Premium },
        }));
        // Runs once the rows are complete, and before the premium flags and OrderEntities are read
        // below.
        new SceneModelCreator(scene).SynchronizeEntities();
        // Rows without an entity, such as separators, are passed over by the conditional
        // assignment.
        foreach (var row in scene.SceneEntities.Where(row => row.IsPremium))
            row.Entity?.Type = EntityTypes.Premium;

        // What is needed first stays at the head of the footer.
        scene.OrderEntities[0].Freeze = true;
    }
}
