/*
 * Hooks one handler to both start events on construction, so no further call is needed;
 * SceneTransition's instant forms raise neither event and stay silent.
 */
using Package.SoundSystem;

namespace Pimlo.Shared;

/// <summary>Plays a swoosh whenever the transition starts to move.</summary>
public sealed class SceneTransitionSounds
{
    private readonly ISoundService _soundService;

    public SceneTransitionSounds(ISceneTransition transition, ISoundService soundService)
    {
        _soundService = soundService;
        transition.OnHideStart += PlaySound;
        transition.OnShowStart += PlaySound;
    }

    private void PlaySound() => _soundService.PlaySound(SoundType.Swoosh, 0);
}
