using Package.Core;
using Package.Logging;
using Package.PoolSystem;

namespace Package.SoundSystem;

/// <summary>One playing sound, on a pooled object.</summary>
public interface ISoundController
{
    /// <summary>Ends once the clip's length has passed since it was told to play.</summary>
    Task SoundEnd { get; }

    bool Disposed { get; }

    /// <param name="willBeDestroyed">The object goes back to its pool when the clip is over.</param>
    void PlaySound(SoundClip? audioClip, MixerGroup audioMixerGroup, bool willBeDestroyed);

    void MakeLoop();

    void SetDelay(float delay);

    void SetVolume(float volume);

    /// <summary>Fades the sound out quickly, and leaves it playing.</summary>
    void SoftStop();

    /// <summary>Hands the object back to its pool after a time.</summary>
    void DestroyAfterTime(float destroyTime);
}

public sealed class SoundController : Component, ISoundController, IReset
{
    private const float SOFT_STOP_TIME = 0.025f;

    [Authored] private SoundSource _audioSource = null!;

    private readonly LatestRun _play = new();
    private CancellationToken _ct;
    private float _delay;
    private bool _isPlaying;

    public Task SoundEnd => Wait.Until(() => !_isPlaying || Disposed);
    public bool Disposed => IsDestroyed;

    public void PlaySound(SoundClip? audioClip, MixerGroup audioMixerGroup, bool willBeDestroyed)
    {
        if (audioClip is null)
        {
            Log.Audio.Warn("Audio Clip is Null");
            Owner.TryReturn();
            return;
        }

        _ct = _play.Begin(Lifetime);
        (_audioSource.Clip, _audioSource.Group) = (audioClip, audioMixerGroup);
        _audioSource.Play(_delay);
        _isPlaying = true;
        After(audioClip.Length, () => _isPlaying = false).Forget();
        if (willBeDestroyed)
            DestroyAfterTime(audioClip.Length + _delay);
    }

    public void MakeLoop() => _audioSource.Loop = true;

    public void SetDelay(float delay) => _delay = delay;

    public void SetVolume(float volume) => _audioSource.Volume = volume;

    public void SoftStop()
    {
        var start = _audioSource.Volume;
        Tween.Value(this, SOFT_STOP_TIME, t => SetVolume(start * (1 - t))).Eased(Curve.Linear).Until(_ct);
    }

    public void DestroyAfterTime(float destroyTime) => After(destroyTime, () => Owner.TryReturn()).Forget();

    public void ResetState()
    {
        _play.Cancel();
        _audioSource.Stop();
        (_delay, _audioSource.Loop, _isPlaying) = (0, false, false);
    }

    private async Task After(float seconds, Action act)
    {
        if (await Wait.TrySeconds(seconds, _ct))
            act();
    }
}
