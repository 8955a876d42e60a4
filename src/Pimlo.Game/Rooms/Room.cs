using Pimlo.Art;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>
/// A room's file. Levels name its scene as <c>key#scene</c> and its catalogue as <c>key#entities</c>.
/// </summary>
public sealed class Room : RoomPlan
{
    public override Asset? Derived(string name) => name switch
    {
        "scene" => new RoomTemplate(this),
        "entities" => new RoomCatalogue(this),
        _ => null,
    };

    /// <summary>Works the room out and rasterises it, all off the main thread.</summary>
    public override async Task Prepare()
    {
        var art = Host.Current.Shared<RoomArt>();
        await Background.Run(() => Layout.Objects.AsParallel().ForAll(each => _ = each.Art.Collider));
        await art.Rasterise(Layout);
    }

    /// <summary>Puts the finished room into the world, outside any level, sorted as play would sort it.</summary>
    public SceneModel Exhibit()
    {
        var scene = new RoomTemplate(this).Instantiate().Get<SceneModel>();
        new SceneModelCreator(scene).Initialize();
        scene.UpdateSurfaces();
        scene.TargetObjects.ForEach(entity => entity.Done());
        return scene;
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        RoomRules.Check(this).ToList() is [_, ..] broken ? broken : FindWrongDepths();

    /// <summary>Holds the game's depth order, which knows only footprints, against the props' real boxes.</summary>
    private List<ContentException> FindWrongDepths()
    {
        var scene = Exhibit();
        var objects = Layout.Objects.Zip(
            scene.TargetObjects, (placed, entity) => (Placed: placed, Depth: entity.World.Z)).ToList();
        scene.Root.DestroyNow();
        return
        [
            .. from near in objects
               from far in objects
               where near != far && near.Depth >= far.Depth && near.Placed.Hides(far.Placed)
               select near.Placed.Mistake($"is in front of '{far.Placed.Name}' but would be drawn behind it"),
        ];
    }

    private sealed class RoomCatalogue(Room room) : EntityConfig
    {
        public override async Task Prepare()
        {
            await room.Prepare();
            Setup(room.Layout.Objects.DistinctBy(placed => placed.Id).Select(placed => new EntityData
            {
                Id = placed.Id,
                Template = new EntityTemplate(placed),
                Icon = placed.Art.Sprite,
            }));
        }
    }
}
