using Package.Core;
using Package.SoundSystem;
using Pimlo.MiniGames;
using Pimlo.Shared;

namespace Pimlo.Testing;

/// <summary>A player of the cinema mini game, who acts through the pointer alone.</summary>
public sealed class CinemaPlayer(TestHost test)
{
    private const float SlideTime = 1;

    /// <summary>The steps of the whole mini game, a stage each.</summary>
    public Action[] Stages => [WipePoster, MakePopcorn, SeatCat];

    private ScriptedPointer Pointer => test.Pointer;

    /// <summary>Brings up the main scene's services, without a level, on an empty host.</summary>
    public IMiniGameProvider Install()
    {
        var scene = test.Host.Assets.Load<Template>("preview/mini-game").Instantiate();
        var container = scene.Get<SceneContext>().Container;
        test.Finish(container.Resolve<ISoundService>().Initialize());
        return container.Resolve<IMiniGameProvider>();
    }

    /// <summary>Waits until a live component of a type exists and has had the time to slide in.</summary>
    public T Await<T>() where T : class
    {
        test.RunUntil(() => test.Host.World.FindLive<T>().Count > 0, what: $"there is a live {typeof(T).Name}");
        test.Run(SlideTime);
        return test.Host.World.FindLive<T>()[0];
    }

    public Vector2 OnScreen(Vector2 point) => test.Host.Display.MainCamera.WorldToScreen(point);

    public void WipePoster()
    {
        var picture = Await<ErasableImage>();
        var box = picture.Owner.Get<SpriteRenderer>().WorldBounds;
        for (var height = 0.1f; height < 1 && !picture.Completed; height += 0.2f)
            Carry(box.At(new Vector2(0, height)), box.At(new Vector2(1, height)));
    }

    public void MakePopcorn()
    {
        var bowl = Await<CinemaMiniBowlOnPath>();
        var machine = test.Host.World.FindLive<CinemaMiniCornMachineTask>()[0];
        Carry(bowl.View.Point, machine.AcceptPoint.Point + new Vector2(2, 2));

        var shovel = Await<CinemaMiniShovelTask>().Owner;
        var barrel = test.Host.World.FindLive<CinemaMiniBarrelTask>()[0].Owner;
        for (var trip = 0; trip < machine.Corns.Count && machine.Corns.Find(corn => !corn.Taken) is { } left; trip++)
        {
            Carry(shovel.Point, left.Root.Point);
            Carry(shovel.Point, barrel.Point + Vector2.UnitY);
            test.RunUntil(() => machine.Corns.TrueForAll(corn => corn.Delivered == corn.Taken));
        }
    }

    public void SeatCat()
    {
        Await<CinemaMiniFlashCat>();
        var items = test.Host.World.FindLive<MiniGamePlaceTask>();
        foreach (var item in items.OrderBy(item => !item.Target.Active))
            Carry(item.Owner.Point, item.Target.Root.Point);
    }

    /// <summary>Drags between two points of the world, and comes to rest before letting go.</summary>
    public void Carry(Vector2 from, Vector2 to)
    {
        Pointer.Press(OnScreen(from));
        Pointer.MoveTo(OnScreen(to), frames: 20);
        test.Run(0.3f);
        Pointer.Release();
    }
}
