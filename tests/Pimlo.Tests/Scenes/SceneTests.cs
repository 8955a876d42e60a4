/*
 * Plays a small room from building its level to pairing objects, and tests the stack, sorting,
 * markers, fades and editing around it. The constructor loads the entity catalogue and the scene
 * from the same YAML. Most tests then call Start, which creates the level and opens its first
 * group, and use Place to pair objects with their targets. Make creates an object without placing
 * it, for tests that move it by hand. Start has to come before Target, because the markers are
 * made with the level.
 */
using Package.Core;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// The separators give three stages: a, b and c, then d and e, then the premium f. Tests find
    /// rows by these pks and depend on their order, and both d and f need the counter to stand on.
    /// </summary>
    private const string Den = """
        use: levels/bakery
        id: Den
        sequence:
          - { pk: a, prop: counter, at: [300, 300] }
          - { pk: b, prop: cat, at: [520, 520] }
          - { pk: c, prop: stool, at: [100, 500] }
          - stage
          - { pk: d, prop: teapot, on: counter, at: [0, 0] }
          - { pk: e, prop: wall-clock, on: left, at: [400, 300] }
          - premium
          - { pk: f, prop: cake, on: counter, at: [-90, 0] }
        """;

    private readonly TestHost _test = new(("den.yaml", Den));
    private readonly SceneModel _scene;
    private readonly EntityConfig _catalogue;

    public SceneTests()
    {
        // Both names refer to parts of den.yaml. The asynchronous load is driven to its end here,
        // so tests can read the catalogue at once.
        _catalogue = _test.Finish(_test.Host.Assets.LoadAsync<EntityConfig>("den#entities"));
        _scene = _test.Host.Assets.Load<Template>("den#scene").Instantiate().Get<SceneModel>();
    }

    /// <summary>
    /// Each read makes a new factory with the mock's default settings, so no state passes from one
    /// level to another.
    /// </summary>
    private TargetFactory Markers => new(_test.Host.Assets.Load<TargetConfig>("scene/targets"), new OrvConfigMock());

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Objects_paired_before_their_effects_report_their_stage_once_and_in_order()
    {
        var (level, events) = (Start(), new List<string>());
        level.OnStageDone += _ => events.Add("stage");
        level.OnGroupDone += _ => events.Add("group");
        level.OnStageStart += stage => events.Add($"start {stage.Index}");

        // Three pairings are complete before the first done effect plays, and the stage must still
        // be reported once, ahead of its group.
        Place("a", "b", "c");
        _test.Run(1);
        Assert.Equal(["stage", "group", "start 1"], events);

        Place("d", "e");
        // Finishing the ordinary stages completes the base level and leaves the scene waiting. The
        // premium stage starts when PlayPremium is called.
        Assert.Equal((true, true, false), (level.DefaultDone, _scene.WaitPremium, level.AllDone));
        Assert.Equal((1, 0), (level.BaseProgress, level.PremiumProgress));

        _scene.PlayPremium();
        level.OnLevelDone += () => events.Add("level");
        Place("f");
        // The first of the four events comes from PlayPremium and the rest from placing f. The
        // level is reported between its last stage and that stage's group.
        Assert.Equal(["start 2", "stage", "level", "group"], events[^4..]);
    }

    /// <summary>
    /// An empty stage has a goal of zero, so progress has to be given as 0 and not worked out by
    /// dividing by the goal.
    /// </summary>
    [Fact]
    public void A_level_without_targets_has_no_progress()
    {
        var level = new LevelModel([new StageModel(0, [], isPremium: true)]);

        Assert.Equal((0, 0), (level.Progress, level.PremiumProgress));
    }

    [Fact]
    public void The_single_footer_folds_the_ordinary_stages_and_a_linked_room_loses_its_left_wall()
    {
        // The room's cell is set before the level is built, because it decides which targets
        // remain: at (1, 0) the clock on the left wall is dropped.
        _scene.PreInitialize((1, 0));
        _scene.CreateLevel(new SingleLevelBuilder(Markers));

        Assert.Equal(
            [(0, 2, 4), (1, 1, 1)], _scene.Level.Stages.Select(stage => (stage.Index, stage.Groups.Count, stage.Goal)));
    }

    [Fact]
    public void Linked_objects_placed_on_each_others_spots_leave_the_right_one_wanted()
    {
        // Linking a, b and c makes each of them acceptable on the three spots, hence the three
        // targets found for b. The link is added before the level is created.
        _scene.Links.Add(new LinksModel(_scene.TargetObjects[..3]));
        Start();
        var ids = _scene.TargetObjects.ConvertAll(authored => authored.Id);
        Assert.Equal(3, _scene.GetTargets(Make("b")).Count);

        _scene.Pair(Target("a"), Make("b"));
        _scene.Pair(Target("c"), Make("a"));

        // With b standing on a's spot and a on c's, the object still to come is c, so b's target
        // has to change its wanted id to c's.
        Assert.Equal(ids[2], Target("b").Id);
    }

    [Fact]
    public void An_object_stands_on_what_is_under_its_foot_and_is_invalid_on_a_neighbour()
    {
        Start();
        var (counter, teapot) = Place("a", "d") is [var first, var second] ? (first, second) : default;
        // The teapot becomes a child of the counter's surface, found from where its foot is, and
        // gets a smaller Z than the counter.
        Assert.Equal((counter.Surfaces[0], true), (teapot.Parent, teapot.World.Z < counter.World.Z));

        var cat = Make("b");
        // The right side of the tuple is read before the assignment, so layer holds the value from
        // before the move and after the switch to the Move state.
        cat.State = ObjectStates.Move;
        (cat.Bottom, var layer) = (counter.Bottom + new Vector2(0.6f, 0.2f), cat.Layer);
        _test.Step();
        Assert.Equal((false, 1), (cat.IsValid, layer));

        // Back on its own spot the cat is valid again and belongs to the floor, which shows that
        // validity is worked out anew as it moves.
        cat.Center = Target("b").Target.Center;
        _test.Step();
        Assert.Equal((true, _scene.Surfaces[0].Base), (cat.IsValid, cat.Parent));

        // Disposing the counter also ends the teapot standing on it, which is seen through the
        // teapot's cancelled action token.
        counter.Dispose();
        Assert.True(teapot.ActionCt.IsCancellationRequested);
    }

    [Fact]
    public void An_object_lists_what_stands_on_it_depth_first_and_an_entity_carries_its_load_along()
    {
        Start();
        var placed = Place("a", "d", "b");
        var (counter, teapot, cat) = (placed[0], placed[1], placed[2]);

        Assert.Equal([counter, teapot, cat], _scene.Surfaces[0].GetChildren());
        // The list starts with the entity itself, followed by its load. The cat stands on the
        // floor and is left out.
        Assert.Equal([counter, teapot], counter.GetWithChildren());
    }

    [Fact]
    public void The_stack_stands_for_its_top_scene_and_pushes_a_scene_only_when_another_is_on_top()
    {
        var (stack, events) = (new SceneHandler(), new List<string>());
        var linked = _test.Host.Assets.Load<Template>("den#scene").Instantiate().Get<SceneModel>();
        (linked.Id, linked.Root.Position) = ("Annex", new Vector3(10, 0, 0));
        stack.OnSceneChanged += scene => events.Add($"changed {scene.Id}");
        stack.OnSceneForget += scene => events.Add($"forget {scene.Id}");

        stack.Active = _scene;
        // Setting the scene that is already on top must raise no event and push no second entry.
        stack.Active = _scene;
        stack.Active = linked;
        Assert.Equal(["changed Den", "forget Den", "changed Annex"], events);
        // With the scenes at 0 and 10 the centre is at 5. The scene underneath is no longer
        // interactable.
        Assert.Equal(("Annex", new Vector3(5, 0, 0), false), (stack.Id, stack.ScenesCenter, _scene.Interactable));

        stack.Active = _scene;
        // Den is already at the bottom but not on top, so it is pushed again and the stack holds
        // it twice.
        Assert.Equal(["Den", "Annex", "Den"], stack.All.Select(scene => scene.Id));
        Assert.Equal(5, events.Count);

        stack.RemoveActive();
        stack.RemoveActive();
        // Removing scenes raises no events, so the count stays at 5. Den is left on top but does
        // not become interactable again by itself.
        Assert.Equal((1, "Den", false, 5), (stack.Count, stack.Id, stack.Interactable, events.Count));
    }

    [Fact]
    public void In_the_free_game_an_object_that_reaches_into_a_wall_is_invalid_lifted_and_tinted()
    {
        Start();
        var cat = Make("b");
        // Make has already applied the ordinary behaviour; the free one goes on top and brings the
        // check against walls.
        FreeEntityBehavior.Apply(cat);
        cat.State = ObjectStates.Move;

        cat.Root.Point = _scene.Surfaces[0].Base.Root.Point - new Vector2(0, 0.1f);
        // Half a second gives the tint time to show, as the colour is compared with plain white.
        _test.Run(0.5f);

        Assert.Equal((false, 1), (cat.IsValid, cat.Layer));
        Assert.NotEqual(Color.White, cat.View.Color);
    }

    [Fact]
    public void A_prop_moves_once_placed_and_rests_while_it_is_carried()
    {
        Start();
        var cat = Place("b")[0];
        var tail = cat.Root.FindChild("Pivot")!;
        _test.Run(1);
        // The moving parts and the single View picture exclude each other: a placed prop has a
        // live Pivot and a disabled View, and picking it up reverses both at once.
        Assert.Equal((true, false), (tail.IsLive && tail.LocalRotation != 0, cat.View.Enabled));

        cat.State = ObjectStates.Move;

        Assert.Equal((false, true), (tail.IsLive, cat.View.Enabled));
    }

    [Fact]
    public void Followers_keep_in_step_with_their_leader_when_a_second_source_goes()
    {
        // One container supplies the same sync service to the three objects, which find each other
        // through it by the id "wind".
        var container = new DiContainer();
        container.InstallService<AnimationSyncService>();
        // Each call runs 0.3 s after starting its object, so the three begin out of step and equal
        // times later can only come from syncing.
        var (leader, second, follower) =
            (Swaying("AnimationSyncSource"), Swaying("AnimationSyncSource"), Swaying("AnimationSyncSame"));

        // The second source leaves under the same id. The follower must stay with the leader
        // instead of losing its source or running freely.
        second.Owner.DestroyNow();
        _test.Run(0.5f);

        Assert.True(leader.NormalizedTime > 0.3f);
        Assert.Equal(leader.NormalizedTime, follower.NormalizedTime, 0.01f);

        PlaceAnimation Swaying(string sync)
        {
            var root =
                container.Instantiate(_test.Load<Template>($"{{ use: scene/motions/sway, {sync}: {{ id: wind }} }}"));
            root.Get<IEntity>().Done();
            _test.Run(0.3f);
            return root.Get<PlaceAnimation>();
        }
    }

    [Fact]
    public void A_missing_surface_is_dropped_and_a_plane_follows_its_point_while_it_carries()
    {
        // The first surface entry is null. It is reported and dropped, so the real surface moves
        // up to index 0.
        var tray = _test.Build("""
            use: scene/entity
            EntityModel: { surfaces: [~, Surface] }
            children:
              - { name: Bone, position: [3, 0] }
              - { name: Surface, use: scene/surface, PlaneFollowBone: { point: Bone } }
              - { name: Tag, FollowPoint: { point: Surface, offset: [0, 1] } }
            """).Get<IEntity>();
        var cake = Make("f");

        cake.Parent = tray.GetPlane(1);
        cake.Done();
        _test.Step();
        // Tag stands one above the surface, so (3, 1) proves that the plane has moved to Bone at
        // (3, 0) while it carries the cake.
        Assert.Equal(new Vector2(3, 1), tray.Root.FindChild("Tag")!.Point);

        cake.Parent = null;
        // Taking the last load off returns the plane to its own place at once, with no step in
        // between.
        Assert.Equal(Vector2.Zero, tray.Surfaces[0].Root.Point);
        _test.ExpectError("Null surface");
    }

    [Fact]
    public void A_global_sorter_ranks_the_objects_of_two_floors_together()
    {
        var floors = _test.Build("""
            ZSortingGraph:
            GlobalSorting: { floors: [A, B] }
            children: [{ name: A, use: scene/ground }, { name: B, use: scene/ground }]
            """).FindAll<FloorModel>();
        // The room's own floor is switched off so that its objects stay out of the ranking.
        _scene.Root.Active = false;
        var (near, far) = (Make("c"), Make("c"));
        (near.Root.Point, near.Parent, near.IsValid) = (new Vector2(0.3f, -0.5f), floors[0].Base, true);
        (far.Parent, far.IsValid) = (floors[1].Base, true);

        // Updating one floor has to rank the objects of both. The nearer object is lower on the
        // screen at Y -0.5 and gets 1, and the other gets 0.
        floors[1].UpdateSorting();

        Assert.Equal((1, 0), (near.Sorting, far.Sorting));
    }

    [Fact]
    public void A_marker_shows_once_after_its_place_in_the_group_and_never_once_it_is_gone()
    {
        Start();
        var (marker, gone) = (Target("d").Target, Target("e").Target);
        var animator = marker.Root.Get<Animator>();

        // The argument is the marker's place in the group and sets its delay: place 3 is still
        // waiting after 0.2 s and has begun by 0.4 s.
        marker.Activate(3);
        gone.Activate(3);
        // The marker is disposed during its delay, so the pending show must end without touching
        // the destroyed object.
        gone.Dispose();
        _test.Run(0.2f);
        Assert.NotEqual("Show", animator.State);

        _test.Run(0.2f);
        // Setting Active on a marker already showing must not restart its animation, hence the
        // check that time has moved past 0.2.
        marker.Active = true;
        Assert.Equal(("Show", true), (animator.State, animator.NormalizedTime > 0.2f));
        Assert.True(gone.Root.IsDestroyed);
    }

    [Fact]
    public void A_second_hint_on_a_silhouette_takes_over_from_where_the_first_had_got_to_and_an_outline_has_none()
    {
        var config = new OrvConfigMock { Visual = new RemoteVisualConfig { TargetType = TargetViewTypes.Solid } };
        var solid = new TargetFactory(_test.Host.Assets.Load<TargetConfig>("scene/targets"), config)
            .Create(_scene.TargetObjects[0], _scene.Root);
        var outline = Markers.Create(_scene.TargetObjects[1], _scene.Root);
        var (glow, edge) = (Material(solid), Material(outline));
        // The material changes in place, so a copy is needed to compare the outline with its
        // earlier state.
        var before = edge.Copy();

        solid.DoHint(default);
        outline.DoHint(default);
        _test.Run(0.1f);
        var halfway = glow["_OutlineAlpha"];
        solid.DoHint(default);
        _test.Step();
        // A hint restarted from zero would fall below halfway. The upper bound allows for the
        // single step taken since.
        Assert.InRange(glow["_OutlineAlpha"], halfway, halfway + 0.1f);

        _test.Run(0.4f);
        Assert.Equal(1, glow["_OutlineAlpha"], 0.02f);
        Assert.Equal(before["_OutlineAlpha"], edge["_OutlineAlpha"]);

        static Material Material(ITarget marker) =>
            marker.Root.FindChild("Silhouette")!.Get<SpriteRenderer>().Material!;
    }

    [Fact]
    public void A_fade_gives_every_sprite_its_own_material_back_even_after_being_restacked()
    {
        Start();
        var sprites = _scene.Root.FindAll<SpriteRenderer>();
        // The materials are noted before the fade, which replaces them all with one shared
        // material. Restacking while faded must neither split that material nor lose the
        // originals.
        var own = sprites.ConvertAll(sprite => sprite.Material);

        _scene.Fade.InstantFade(faded: true);
        _scene.BringTo(-2);
        Assert.Single(sprites.Select(sprite => sprite.Material).Distinct());
        _test.Finish(_scene.Fade.FadeOut(new(Time: 0.2f), default));
        // The fade runs back to full alpha first, and the original materials are expected once it
        // has been disposed.
        _scene.Fade.Dispose();

        Assert.Equal(1, _scene.Fade.Alpha);
        Assert.Equal(own, sprites.Select(sprite => sprite.Material));
    }

    [Fact]
    public void Rows_are_numbered_anew_after_an_edit_and_only_then_is_a_change_reported()
    {
        var (creator, changes) = (new SceneModelCreator(_scene), 0);
        creator.OnChanged += () => changes++;

        creator.SynchronizeEntities();
        // Removing c and adding a separator count as one change together, and the first
        // synchronising counts as none.
        _scene.TargetObjects[2].Root.DestroyNow();
        creator.AddSeparator(SceneEntityType.Group, 1);

        Assert.Equal(1, changes);
        // The separator splits a from b, giving groups 0 and 1 in stage 0. With c gone, d and e
        // share group 2, and f is group 3 in the premium stage.
        Assert.Equal(
            [(0, 0, 0, false), (1, 1, 0, false), (2, 2, 1, false), (3, 2, 1, false), (4, 3, 2, true)],
            _scene.SceneEntities.Where(row => row.Entity is not null)
                .Select(row => (row.Index, row.GroupIndex, row.StageIndex, row.IsPremium)));
    }

    /// <summary>
    /// An id is split at underscores and empty parts count, so "den__CupBoard" still has a third
    /// part while "den_cup" has none. In "bookshelf" Books wins over the shorter Book, and the
    /// filtered call then merges it into Book. Letter case is ignored.
    /// </summary>
    [Theory]
    [InlineData("den_1_bookshelf", SoundsTags.Books, SoundsTags.Book)]
    [InlineData("den__CupBoard", SoundsTags.Cup, SoundsTags.Cup)]
    [InlineData("den_1_redcarpet", SoundsTags._Disable_, SoundsTags._Disable_)]
    [InlineData("den_cup", SoundsTags.None, SoundsTags.None)]
    public void The_longest_word_in_the_third_part_of_an_id_gives_the_sound(
        string id, SoundsTags raw, SoundsTags merged) =>
        Assert.Equal((raw, merged), (SoundCategoryMapper.GetCategory(id), SoundCategoryMapper.GetCategoryFiltered(id)));

    private LevelModel Start()
    {
        // The level must exist before its first group can start, and the second that follows gives
        // the markers time to appear.
        _scene.CreateLevel(new LevelBuilder(Markers));
        _scene.StartGroup();
        _test.Run(1);
        return _scene.Level;
    }

    private TargetModel Target(string pk) => _scene.TargetMap[(ModelGuid)pk];

    /// <summary>
    /// The pk leads to the authored row and its id to the catalogue template, so each call gives a
    /// separate object, not yet placed or paired.
    /// </summary>
    private IEntity Make(string pk)
    {
        var entity = _catalogue.Get(
            _scene.TargetObjects.Single(authored => authored.Pk == pk).Id)!.Template.Instantiate().Get<IEntity>();
        EntityBehavior.Apply(entity);
        return entity;
    }

    /// <summary>Pairs all of them first, and plays their done effects afterwards.</summary>
    private List<IEntity> Place(params string[] pks)
    {
        // ToList matters: without it, each pass over the query would instantiate the objects
        // again.
        var placed = pks.Select(Make).ToList();
        foreach (var (target, entity) in pks.Select(Target).Zip(placed))
        {
            // The object is moved onto its target first, because Place looks for the surface under
            // its foot. A prop standing on another must therefore come after it in the list.
            entity.Center = target.Target.Center;
            entity.Place();
            _scene.Pair(target, entity);
            entity.Done();
        }

        Array.ForEach(pks, pk => Target(pk).PlayDone());
        return placed;
    }
}
