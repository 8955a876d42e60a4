/*
 * Plays the effect of something being added to the free play button, as an animation, a sound and
 * a light vibration, and exposes the icon it is shown with.
 */
using Package.Core;
using Package.SoundSystem;
using Package.Vibration;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <inheritdoc cref="IFreePlayButton"/>
public sealed class FreePlayButton : ButtonBase, IFreePlayButton
{
    private const string AddTrigger = "Add";

    [Authored] private SoundType _popSound;
    [Authored] private Animator _animator = null!;
    [Authored] private SceneObject _view = null!;
    [Inject] private IVibrate _vibrate = null!;
    [Inject] private ISoundService _soundService = null!;

    public SceneObject Icon => _view;

    public int Count { get; set; }

    /// <summary>
    /// Starts the effects and returns a finished task, so awaiting it does not wait for the
    /// animation.
    /// </summary>
    public Task PlayAdd(CancellationToken ct)
    {
        // A flight may end after the screen has gone.
        if (!IsLive)
            return Task.CompletedTask;

        _animator.Trigger(AddTrigger);
        _soundService.PlaySound(_popSound);
        _vibrate.VibrateLight();
        return Task.CompletedTask;
    }

    /// <summary>
    /// PlayAdd fires the trigger by name, so an animator without it is reported here.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(AddTrigger);
}
