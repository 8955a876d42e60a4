using Package.Session;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>Shows the session's object for as long as one mini game runs.</summary>
public sealed class MiniGameSession(ISessionInstance instance, IMiniGameFactory factory)
    : ISession<MiniGameResult, MiniGamePayload>
{
    private IMiniGame? _miniGame;

    public ISessionInstance Instance => instance;

    public Task<MiniGameResult> MakeSession(MiniGamePayload payload, CancellationToken ct)
    {
        _miniGame = factory.Create(payload);
        instance.Enable();
        return _miniGame.Play(payload, ct);
    }

    public void Dispose()
    {
        instance.Disable();
        _miniGame?.Dispose();
    }
}
