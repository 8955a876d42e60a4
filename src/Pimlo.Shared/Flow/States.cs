using Package.StateMachine;

namespace Pimlo.Shared;

/// <summary>The bootstrap state needs nothing to start from.</summary>
public sealed record BootstrapPayload;

/// <summary>Finishes start-up and chooses the first real state.</summary>
[GameState]
public interface IBootstrapState : IGameState<BootstrapPayload?>;

/// <summary>Plays one level.</summary>
[GameState]
public interface ICoreState : IGameState<GamePayload>;

/// <summary>Reads a level's result and decides where to go next.</summary>
[GameState]
public interface IThinkState : IGameState<GameResult>;

/// <summary>Shows the home screen until the player picks something.</summary>
[GameState]
public interface IMetaState : IGameState<MetaPayload?>;
