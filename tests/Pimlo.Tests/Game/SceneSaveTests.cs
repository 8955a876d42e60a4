using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SceneSaveTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    private ISaveService Saves => _game.Level.Container.Resolve<ISaveService>();
    private SceneSaveData Record => Saves.Get(_game.Level.Scene);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_object_on_a_further_plane_of_a_floor_comes_back_where_it_stood()
    {
        var sticker = _game.Player.PlaceNext();
        var entity = _game.Level.Objects.Single();
        var floor = entity.Parent!.Origin!;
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
        var spare = new EntitySaveNode { Pk = "spare", Id = sticker.Id };
        nodes.Insert(0, new EntitySaveNode { Pk = "gone", Id = "retired", Childs = [spare] });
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

    [Fact]
    public void A_carried_object_is_saved_under_its_carrier_and_left_out_while_that_moves()
    {
        do
            _game.Player.PlaceNext();
        while (!_game.Level.Objects.Exists(entity => entity.Children.Count > 0));
        var carrier = _game.Level.Objects.First(entity => entity.Children.Count > 0);
        var carried = (IEntity)carrier.Children.Single();

        var node = Nodes().Single(each => each.Pk == carrier.Pk).Childs.Single();
        Assert.Equal((carried.Pk.Value, carried.Parent!.Id), (node.Pk, node.SurfaceId));

        carrier.State = ObjectStates.Move;
        Saves.Save(_game.Level.Scene);
        Assert.DoesNotContain(Nodes(), each => each.Pk == carrier.Pk || each.Pk == carried.Pk);

        IEnumerable<EntitySaveNode> Nodes() => Record.Entities.Values.SelectMany(list => list);
    }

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

        bool IsSaved(Func<Task> call)
        {
            Saves.Clear(scene);
            _game.Finish(call());
            return Record.LevelId == "main_Bakery_0.0";
        }
    }
}
