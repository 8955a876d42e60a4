/*
 * Exercises saving and reloading a room's placed stickers, above all when the stored record no
 * longer fits the room. Most tests place stickers, edit the record that ISaveService returns, save
 * it, restart the game and look at which objects come back. Entries that cannot be rebuilt must be
 * dropped without stopping the rest, and the tests that read the preferences expect them to be
 * kept under a separate key. The last two tests cover how carried objects are nested and which
 * moments make each save hook write.
 */
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SceneSaveTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    /// <summary>
    /// Resolved on each read, so after a restart it belongs to the level that is open then.
    /// </summary>
    private ISaveService Saves => _game.Level.Container.Resolve<ISaveService>();
    private SceneSaveData Record => Saves.Get(_game.Level.Scene);
    private Preferences Preferences => _game.Host.Preferences;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives the floor the damaged node ends up on: "floor 99" gives 99 and "floor -1" gives -1,
    /// while any other damage leaves it on its own floor.
    /// </summary>
    private static int FloorOf(string damage, int floor) =>
        damage.StartsWith("floor ", StringComparison.Ordinal) ? int.Parse(damage[6..]) : floor;

    /// <summary>
    /// Spoils one node of the record in place, so the caller can later compare the node with the
    /// copy kept aside. Nothing is stored until the caller saves the record.
    /// </summary>
    private static void Damage(SceneSaveData record, int floor, EntitySaveNode node, string damage, Sticker twin)
    {
        switch (damage)
        {
            case "another room":
                node.Id = "florist_a6e3b2c1_vase";
                break;
            case "no id":
                node.Id = null!;
                break;
            case "surface 99":
                node.SurfaceId = 99;
                break;
            case "twin":
                node.Pk = twin.Pk;
                break;
            case "x 5e9" or "x 1e23":
                // The number starts after the letter and the space, so "x 5e9" moves the node to
                // 5,000,000,000.
                node.Position.X = float.Parse(damage[2..]);
                break;
            case "z -1e23":
                node.Position.Z = -1e23f;
                break;
            case "sorting 1e23":
                node.Sorting = 1e23f;
                break;
            // Handles the floor cases: the node leaves its own list and becomes the sole entry
            // under a floor number that the room lacks.
            default:
                record.Entities[floor].Remove(node);
                record.Entities[FloorOf(damage, floor)] = [node];
                break;
        }
    }

    [Fact]
    public void An_object_on_a_further_plane_of_a_floor_comes_back_where_it_stood()
    {
        var sticker = _game.Player.PlaceNext();
        var entity = _game.Level.Objects.Single();
        var floor = entity.Parent!.Origin!;
        // Adds a plane to the sticker's floor and moves the sticker onto it, so saving has to find
        // the floor from a plane other than the one it was placed on.
        var further = _game.Build("{ position: [3, -2], PolygonCollider: {}, PlaneModel: {} }", floor.Root)
            .Get<PlaneModel>();
        further.Initialize(floor, 1);
        entity.Parent = further;

        Saves.Save(_game.Level.Scene);
        _game.Restart();
        _game.Player.Next();

        Assert.True(_game.Level.IsPlaced(sticker));
    }

    [Fact]
    public void What_the_room_no_longer_has_is_left_out_of_a_save_and_the_rest_loads()
    {
        var sticker = _game.Player.PlaceNext();
        var record = Record;
        var nodes = record.Entities.Values.Single(list => list.Count > 0);
        // Has a valid id but hangs only under entries that must be rejected, so if a child were
        // loaded without its parent there would be a second object in the room.
        var spare = new EntitySaveNode { Pk = "spare", Id = sticker.Id };
        // Placed ahead of the good node, so loading must carry on past an unknown id to restore
        // the sticker.
        nodes.Insert(0, new EntitySaveNode { Pk = "gone", Id = "retired", Childs = [spare] });
        // Comes after the real node with the same Pk, so the first one wins and the repeat is
        // reported with its child left out.
        nodes.Add(new EntitySaveNode { Pk = sticker.Pk, Id = sticker.Id, Childs = [spare] });
        record.Entities[999] = [spare];
        Saves.Save(record);

        _game.Restart();
        _game.Player.Next();

        Assert.True(_game.Level.IsPlaced(sticker));
        Assert.Single(_game.Level.Objects);
        _game.ExpectError("retired is not in the catalogue");
        _game.ExpectError("floor 999");
        _game.ExpectError($"Entities with guid: {sticker.Pk} already exists");
    }

    [Theory]
    [InlineData("another room", "florist_a6e3b2c1_vase is not in the catalogue")]
    [InlineData("no id", " is not in the catalogue")]
    [InlineData("floor 99", "floor 99 is not in")]
    [InlineData("floor -1", "floor -1 is not in")]
    [InlineData("surface 99", "surface 99 doest exists")]
    [InlineData("twin", "already exists")]
    [InlineData("x 5e9", "saved far beyond the room")]
    [InlineData("x 1e23", "saved far beyond the room")]
    [InlineData("z -1e23", "saved far beyond the room")]
    [InlineData("sorting 1e23", "saved far beyond the room")]
    public void A_saved_sticker_that_cannot_be_rebuilt_is_left_out_and_kept_beside_the_saves(
        string damage, string error)
    {
        var kept = _game.Player.PlaceNext();
        var lost = _game.Player.PlaceNext();
        var record = Record;
        var (floor, nodes) = record.Entities.Single(entry => entry.Value.Count > 0);
        var node = nodes.Single(each => each.Pk == lost.Pk);
        Damage(record, floor, node, damage, kept);
        Saves.Save(record);

        _game.Restart();
        _game.Player.Next();
        Assert.True(_game.Level.IsPlaced(kept));
        // The id matters for the twin case: a wrongly restored twin would carry the kept sticker's
        // Pk, so checking the Pk alone would miss it.
        Assert.DoesNotContain(_game.Level.Objects, entity => entity.Pk == lost.Pk || entity.Id == node.Id);
        // Goes on playing after the damaged load, so the broken entry has to be found aside even
        // once the room has changed again.
        _game.Player.PlaceNext();

        _game.ExpectError(error);
        var aside = JsonHandler.Deserialize<ComplexSceneSaveData>(Preferences.GetText("level_saves_broken")!)!;
        // The node kept aside must still carry its damaged values and sit under its damaged floor,
        // so nothing is repaired or lost on the way.
        Assert.Contains(
            aside.Levels[record.LevelId].Entities.SelectMany(entry => entry.Value.Select(each => (entry.Key, each))),
            entry => entry.each.Pk == node.Pk && entry.each.Id == node.Id && entry.Key == FloorOf(damage, floor)
                && entry.each.SurfaceId == node.SurfaceId && entry.each.Position == node.Position
                && entry.each.Sorting == node.Sorting);
    }

    [Fact]
    public void Copies_of_a_sticker_beyond_its_spots_are_left_out_and_kept_beside_the_saves()
    {
        var sticker = _game.Player.PlaceNext();
        var record = Record;
        var nodes = record.Entities.Values.Single(list => list.Count > 0);
        var copy = nodes.Single();
        // Each copy gets its own Pk, so the duplicate check cannot reject it; only the lack of a
        // free spot for that sticker can.
        nodes.AddRange(Enumerable.Range(0, 500).Select(index =>
            new EntitySaveNode { Pk = $"copy{index}", Id = copy.Id, Sorting = copy.Sorting, Position = copy.Position }));
        Saves.Save(record);

        _game.Restart();
        _game.Player.Next();
        Assert.Single(_game.Level.Objects, entity => entity.Id == sticker.Id);
        Assert.True(_game.Level.IsPlaced(sticker));
        _game.Player.PlaceNext();

        _game.ExpectError($"{sticker.Id} has no spot left");
        Assert.Contains("copy499", Preferences.GetText("level_saves_broken"));
        // The placement above makes the game save again, and that save must no longer hold the
        // copies. Later names such as copy10 do not contain "copy0", so the text matches the first
        // copy only.
        Assert.DoesNotContain("copy0", Preferences.GetText("level_saves"));
    }

    [Fact]
    public void A_carried_object_is_saved_under_its_carrier_and_left_out_while_that_moves()
    {
        // Places stickers until one of them carries another, so the test does not depend on which
        // pair the room has.
        do
            _game.Player.PlaceNext();
        while (!_game.Level.Objects.Exists(entity => entity.Children.Count > 0));
        var carrier = _game.Level.Objects.First(entity => entity.Children.Count > 0);
        var carried = (IEntity)carrier.Children.Single();

        var node = Nodes().Single(each => each.Pk == carrier.Pk).Childs.Single();
        // A carried object is stored in its carrier's Childs, with SurfaceId naming the surface it
        // stands on.
        Assert.Equal((carried.Pk.Value, carried.Parent!.Id), (node.Pk, node.SurfaceId));

        // While the carrier is in Move, both it and its load must be missing from the save, not
        // the carrier alone.
        carrier.State = ObjectStates.Move;
        Saves.Save(_game.Level.Scene);
        Assert.DoesNotContain(Nodes(), each => each.Pk == carrier.Pk || each.Pk == carried.Pk);

        // Reads the record anew on each call, so the check after the second save sees the new
        // state.
        IEnumerable<EntitySaveNode> Nodes() => Record.Entities.Values.SelectMany(list => list);
    }

    /// <summary>
    /// The expected text lists the moments that led to a save. The plain hook saves at all but
    /// Cancelled; the timed one saves at default completion and Success, and on placement only
    /// while premium is being played.
    /// </summary>
    [Theory]
    [InlineData(false, false, "placed default all Success Exit")]
    [InlineData(true, false, "default Success")]
    [InlineData(true, true, "placed default Success")]
    public void Each_save_hook_saves_at_its_own_moments(bool timed, bool premium, string expected)
    {
        var scene = _game.Level.Scene;
        var hook = timed ? new TimerSaveSceneHook(scene, Saves) : new SaveSceneHook(scene, Saves);
        scene.Level.PlayingPremium = premium;
        (string Name, Func<Task> Call)[] moments =
        [
            ("placed", () => hook.OnPlaceModel(null!, default)),
            ("default", () => hook.OnDefaultCompleted(ExitTypes.Exit, default)),
            ("all", () => hook.OnAllCompleted(default)),
            .. new[] { ResultTypes.Success, ResultTypes.Exit, ResultTypes.Cancelled }.Select(Ending),
        ];

        Assert.Equal(expected, string.Join(' ', moments.Where(each => IsSaved(each.Call)).Select(each => each.Name)));

        (string, Func<Task>) Ending(ResultTypes result) =>
            ($"{result}", () => hook.OnSessionEnded(new GameResult { Result = result }, default));

        // Clears the scene's save first, so the expected LevelId can only come from the call being
        // tested.
        bool IsSaved(Func<Task> call)
        {
            Saves.Clear(scene);
            _game.Finish(call());
            return Record.LevelId == "main_Bakery_0.0";
        }
    }
}
