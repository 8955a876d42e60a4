using Package.Core;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Testing;

/// <summary>One object of a room and its spot in the world. It stays the same over restarts.</summary>
public sealed record Sticker(ModelGuid Pk, string Id, Vector2 Spot)
{
    public static Sticker Of(TargetModel target) => new(target.Pk, target.Id, target.Target.Center);
}

/// <summary>What a test may know about the running level. It only looks; the <see cref="Player"/> acts.</summary>
public sealed class PlayedLevel
{
    private readonly TestGame _game;

    public PlayedLevel(TestGame game)
    {
        _game = game;
        game.Player.PlayOnUntil(() => Sessions.Any(session => session.Container.Resolve<ISceneHandler>().Count > 0));
        Container = Sessions.Single().Container;
    }

    /// <summary>The container of the level's session.</summary>
    public DiContainer Container { get; }

    public ISceneHandler Scene => Container.Resolve<ISceneHandler>();
    public LevelModel Model => Scene.Level;
    public CameraController Camera => Container.Resolve<CameraController>();
    public GamePayload Payload => Container.Resolve<ISessionContext>().Payload;
    public IFooterView Footer => _game.WaitFor<IFooterView>();

    /// <summary>Some object is held, or still glides, peels or flies back.</summary>
    public bool IsBusy => Held is not null || Container.Resolve<IModelsOperations>().Any;

    /// <summary>Nothing is left to place but, perhaps, a premium stage that has not been taken.</summary>
    public bool IsDone => Model.AllDone || Model.DefaultDone;

    /// <summary>The object in the player's hand.</summary>
    public IEntity? Held => Container.Resolve<IInputBase>() is { IsMoving: true } input
        ? Objects.MinBy(entity => Vector2.Distance(entity.Bottom, input.Position))
        : null;

    /// <summary>Every object that can be seen in the world, placed or not.</summary>
    public List<IEntity> Objects => [.. _game.Host.World.FindLive<IEntity>()];

    /// <summary>The footer's icons, from left to right.</summary>
    public List<IEntityIcon> Icons => [.. Footer.Views.Where(icon => icon.Active).OrderBy(icon => icon.FooterOrder)];

    /// <summary>The targets of every stage of the active scene.</summary>
    public List<TargetModel> Targets => [.. Model.Stages.SelectMany(stage => stage.Targets)];

    /// <summary>The stickers whose markers are on show.</summary>
    public List<Sticker> Open =>
        [.. Targets.Where(target => target is { Active: true, Done: false }).Select(Sticker.Of)];

    private IEnumerable<GameSessionInstaller> Sessions => _game.Host.World.FindLive<GameSessionInstaller>();

    /// <summary>Whether a sticker's object stands on its spot.</summary>
    public bool IsPlaced(Sticker sticker) =>
        Targets.Find(target => target.Pk == sticker.Pk) is { Done: true, Entity: { Root.IsLive: true } entity }
        && Vector2.Distance(entity.Center, sticker.Spot) < 0.01f;
}
