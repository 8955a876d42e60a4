using Package.Session;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>Shows the session's object for as long as one mini game runs.</summary>
public sealed class MiniGameSession(ISessionInstance instance, IMiniGameFactory factory)
    : Session<MiniGameResult, MiniGamePayload, IMiniGame>(instance)
{
    protected override IMiniGame Create(MiniGamePayload payload) => factory.Create(payload);
}
