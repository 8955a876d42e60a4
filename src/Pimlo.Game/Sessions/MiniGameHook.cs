using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Plays the mini game that a level names once its scene is built, and hides the level meanwhile.</summary>
public sealed class MiniGameHook(IMiniGameProvider miniGames, IGameSessionProvider sessions) : APIHookBase
{
    public override int HookOrder => int.MaxValue;

    public override async Task OnLevelBuild(GamePayload payload, CancellationToken ct)
    {
        if (string.IsNullOrEmpty(payload.Level.MiniGame))
            return;

        sessions.Disable();
        await miniGames.Play(payload.Level.MiniGame, ct);
        sessions.Enable();
    }
}
