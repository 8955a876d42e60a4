/*
 * Gives the reward screen's animations their cues for icons, panels, particles, vibration and
 * sound. The icon cues pass the number of stickers in Rewards, so Setup must have run before they
 * fire. Nothing here reports back to the code that awaits the screen, so the timing rests on the
 * animations themselves.
 */
using Package.Core;
using Package.SoundSystem;
using Package.Vibration;

namespace Pimlo.Shared;

// The operations that the screen's animations call.
public sealed partial class EntityRewardScreen
{
    [Authored] private ClipData _start = null!;
    [Authored] private ClipData _pop = null!;
    [Authored] private ClipData _flyout = null!;
    [Authored] private SceneObject _premiumPanel = null!;
    [Authored] private SceneObject _defaultPanel = null!;
    [Authored] private Particles? _particleSystem;
    [Authored] private Particles _backgroundParticle = null!;
    [Inject] private ISoundService _soundService = null!;
    [Inject] private IVibrate _vibrate = null!;

    /// <summary>
    /// Both icon animations take their token from this one object, bound to the screen's Lifetime
    /// and not to a caller's token.
    /// </summary>
    private readonly LatestRun _icons = new();

    /// <summary>Puts the collect button in place of the pay and skip buttons.</summary>
    public void SwitchButtons() =>
        (_collectButton.Owner.Active, _adsButton.Owner.Active, _skipButton.Owner.Active) = (true, false, false);

    public void PlayTear() => _packView.Play();

    /// <summary>
    /// Not awaited, since an animation cue cannot wait; ShowReward relies on its own authored
    /// duration instead.
    /// </summary>
    public void AnimateIcons() => _container.AnimateShow(Rewards.Count, _icons.Begin(Lifetime)).Forget();

    public void AnimateIconsFromBottom() =>
        _container.AnimateShowFromBottom(Rewards.Count, _icons.Begin(Lifetime)).Forget();

    public void SetupPremiumPanel() => (_premiumPanel.Active, _defaultPanel.Active) = (true, false);

    public void SetupDefaultPanel() => (_premiumPanel.Active, _defaultPanel.Active) = (false, true);

    /// <summary>
    /// The field is optional, so a template without these particles simply shows none.
    /// </summary>
    public void PlayParticle() => _particleSystem?.Play();

    public void PlayBackgroundParticle() => _backgroundParticle.Play();

    public void StopBackgroundParticle() => _backgroundParticle.Stop();

    public void Haptic() => _vibrate.VibrateLight();

    public void PlayStartSound() => Play(_start);

    public void PlayPopSound() => Play(_pop);

    public void PlayFlySound() => Play(_flyout);

    private void Play(ClipData sound) => _soundService.PlaySound(sound.Clip, sound.Volume);
}
