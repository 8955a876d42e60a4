using Package.Core;
using Pimlo.Core;
using Pimlo.FreeGame;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Testing;

/// <summary>A player of the free game, who acts through the pointer once a visit has begun.</summary>
public sealed class Decorator(TestGame game)
{
    /// <summary>The first decor scene.</summary>
    public const string Bedroom = "Bedroom";

    private CancellationTokenSource _visit = new();

    /// <summary>The running or the last visit.</summary>
    public Task<FreeGameResult> Visit { get; private set; } = null!;

    public IEntityRewardService Rewards => game.Resolve<IEntityRewardService>();
    public FreeCameraController Camera => game.WaitFor<FreeCameraController>();
    public IFreeFooterView Tray => game.WaitFor<IFreeFooterView>();
    public bool IsInScene => game.Host.World.FindLive<FreeGameSessionInstaller>().Any();

    /// <summary>The container of play in the open scene.</summary>
    public DiContainer Container => game.WaitFor<FreeGameSessionInstaller>().Container;

    /// <summary>The tray's icons that can be seen, from left to right.</summary>
    public List<IEntityIcon> Icons =>
        [.. Tray.Views.Where(icon => icon is { Active: true, Visibility: true }).OrderBy(icon => icon.FooterOrder)];

    /// <summary>Every sticker that stands in the scene, on the floor, a wall or another sticker.</summary>
    public List<IEntity> Placed =>
        [.. Slot(Scene).Scene!.Surfaces.SelectMany(floor => floor.GetChildren()).OfType<IEntity>()];

    public IEntity? Held { get; private set; }

    /// <summary>The decor scene that was entered last, or the bedroom.</summary>
    public string Scene { get; private set; } = Bedroom;

    private ScriptedPointer Pointer => game.Pointer;
    private Camera View => game.Host.Display.MainCamera;

    /// <summary>Starts a game in which the first level is won, which opens the bedroom.</summary>
    public static TestGame StartGame(string? orvane = null, params (string Path, string Text)[] content)
    {
        var game = TestGame.Start(orvane, content: [.. TestRooms.Content, .. content]);
        game.Resolve<ILevelStateService>().MarkCompleted(0);
        return game;
    }

    public FreeSceneHolder Slot(string id = Bedroom) =>
        game.Host.World.FindLive<FreeSceneHolder>().Single(slot => slot.Id == id);

    /// <summary>The scene's spots for a prop.</summary>
    public TargetModel Spot(string prop) => Slot(Scene).Scene!.TargetMap.Values.First(spot => spot.Id.EndsWith($"_{prop}"));

    /// <summary>The placed sticker of a prop.</summary>
    public IEntity Sticker(string prop) => Placed.First(sticker => sticker.Id.EndsWith($"_{prop}"));

    /// <summary>Puts one sticker of each prop into the stock of the bedroom, or of a scene named after them.</summary>
    public void Give(params string[] props) => GiveTo(Bedroom, props);

    public void GiveTo(string scene, params string[] props)
    {
        var rows = game.Resolve<IMetaGameDataProvider>().Get(scene)!.RewardsProxy;
        foreach (var prop in props)
            Rewards.AddEntity(rows.First(row => row.Id.EndsWith($"_{prop}")).Id, scene, 1);
    }

    /// <summary>Leaves the game's own screens, and begins a visit that the test can cancel.</summary>
    public void Begin(FreeGamePayload? payload = null)
    {
        if (game.State is { } state)
            game.Finish(state.Exit());
        game.Resolve<ISceneTransition>().InstantHide();
        var service = game.Resolve<IFreeGameService>();
        (service.Visible, _visit) = (true, new CancellationTokenSource());
        Visit = service.Play(payload ?? FreeGamePayload.Default, _visit.Token);
    }

    public void Cancel() => _visit.Cancel();

    /// <summary>
    /// Drags the selection until a scene's play button is in sight, clicks it, and waits until the camera is in and
    /// the tray is filled.
    /// </summary>
    public void Enter(string id = Bedroom)
    {
        game.Run(0.7f);
        Scene = id;
        var middle = game.Host.Display.Size / 2;
        for (var drags = 0; drags < 4 && !Pointer.CanReach(Slot(id).PlayButton.Root); drags++)
        {
            var gap = middle - Pointer.Locate(Slot(id).PlayButton.Root);
            Pointer.Drag(middle, middle + Vector2.Clamp(gap, -middle / 2, middle / 2));
            game.Run(0.7f);
        }

        if (!Pointer.CanReach(Slot(id).PlayButton.Root))
            throw new InvalidOperationException($"The play button of {id} cannot be reached.");
        Pointer.Click(Slot(id).PlayButton.Root);
        game.RunUntil(() => IsInScene && !Camera.InputDisabled && Icons.All(icon => icon.Icon.Scale == Vector2.One));
        game.Run(0.3f);
    }

    /// <summary>Goes back to the selection.</summary>
    public void Leave()
    {
        game.Player.Click<IFreeFooterView>("Done");
        game.RunUntil(() => !IsInScene && !Camera.InputDisabled);
    }

    /// <summary>Puts a prop's sticker where the finished picture has it, or beside that.</summary>
    public IEntity Place(string prop, Vector2 offset = default)
    {
        var spot = Spot(prop);
        var sticker = Take(Icons.First(icon => icon.Id == spot.Id));
        CarryTo(spot.Target.Center + offset);
        Drop();
        return sticker;
    }

    /// <summary>Lifts a sticker out of the tray.</summary>
    public IEntity Take(IEntityIcon icon) => Grab(() =>
    {
        game.Player.ScrollTo(icon);
        Pointer.Press(Pointer.Locate(icon.Root));
        Pointer.MoveTo(game.Host.Input.Pointer + new Vector2(0, 60), frames: 2);
    }) ?? throw new InvalidOperationException($"{icon.Id} did not leave the tray.");

    /// <summary>Keeps the pointer down on a point of the world, and answers the sticker that this picks up.</summary>
    public IEntity? Hold(Vector2 point, float seconds = 0.4f) => Grab(() =>
    {
        Pointer.Press(View.WorldToScreen(point));
        game.Run(seconds);
    });

    /// <summary>Moves the held sticker's centre onto a point of the world.</summary>
    public void CarryTo(Vector2 point)
    {
        for (var i = 0; i < 6; i++)
        {
            var gap = View.WorldToScreen(point) - View.WorldToScreen(Held!.Center);
            Pointer.MoveTo(game.Host.Input.Pointer + gap, frames: 2);
            game.Step(3);
        }
    }

    public void CarryToTray()
    {
        Pointer.MoveTo(Pointer.Locate(Tray.Root));
        game.Step(5);
    }

    /// <summary>Lets go, and waits until every sticker stands or is back in the tray.</summary>
    public void Drop()
    {
        Pointer.Release();
        game.RunUntil(() => Container.Resolve<IModelsOperations>().Zero);
    }

    /// <summary>Opens the extra pack's screen from the end of the tray, and pays with a ticket.</summary>
    public void BuyPack()
    {
        game.Resolve<ITicketService>().Add(1, GameConst.CurrencyPlaces.DEBUG);
        game.WaitFor<FreeFooterView>().Owner.FindAll<ScrollArea>()[0].NormalizedPosition = Vector2.UnitX;
        game.Player.Click<IFreeFooterView>("More");
        game.Run(1);
        game.Player.Click<IExtraEntityRewardScreen>("Pay");
        game.Run(1);
    }

    /// <summary>Collects the pack that was paid for, and waits until its stickers are in the tray.</summary>
    public void CollectPack()
    {
        game.Player.Click<IExtraEntityRewardScreen>("Collect");
        game.RunUntil(game.Resolve<IOperations>().Zero);
    }

    private IEntity? Grab(Action gesture)
    {
        var controller = Container.Resolve<IInputController>();
        Held = null;
        controller.OnTake += Note;
        gesture();
        controller.OnTake -= Note;
        return Held;

        void Note(IEntity entity, MoveTypes moveType) => Held = entity;
    }
}
