using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Makes a level's placements and misses heard. It ends with the controller that it listens to.</summary>
public sealed class GameSoundsHook : APIHookBase
{
    public GameSoundsHook(IInputController controller, IGameSoundService soundService)
    {
        controller.OnPlacing += (_, _) => soundService.Play(SceneGenericSounds.Stick);
        controller.OnFailed += (_, _) => soundService.Play(SceneGenericSounds.Fail);
        controller.OnPlaced += (entity, _) =>
        {
            soundService.Play(SceneGenericSounds.Star);
            soundService.PlaySpawn(entity);
        };
    }
}
