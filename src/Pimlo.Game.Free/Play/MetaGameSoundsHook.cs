using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Makes the placements in a decor scene heard. It ends with the controller that it listens to.</summary>
public sealed class MetaGameSoundsHook : APIHookBase
{
    public MetaGameSoundsHook(IInputController controller, IGameSoundService soundService)
    {
        controller.OnPlaced += (entity, _) => soundService.PlaySpawn(entity);
        controller.OnPlacing += (_, moveType) =>
        {
            if (moveType == MoveTypes.FromUI)
                soundService.Play(SceneGenericSounds.Stick);
        };
    }
}
