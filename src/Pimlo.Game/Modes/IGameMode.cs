using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>One run of a level, from its first hook to its result.</summary>
public interface IGameMode : ISessionMode<GameResult, GamePayload>;

/// <summary>Makes the mode that plays a payload.</summary>
public interface IGameModeFactory
{
    IGameMode Create(GamePayload payload);
}
