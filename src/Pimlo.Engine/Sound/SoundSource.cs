/*
 * Hands a clip to the host's mixer and keeps the Playback, through which Stop and Volume reach the
 * sound.
 */
namespace Pimlo.Engine;

/// <summary>Plays one clip at a time, until it ends or the source stops being live.</summary>
public sealed class SoundSource : Component
{
    private Mixer.Playback? _playback;

    [Authored] public SoundClip? Clip { get; set; }
    [Authored] public float Pitch { get; set; } = 1;
    [Authored] public bool Loop { get; set; }

    [Authored]
    public float Volume
    {
        get;
        set
        {
            field = value;
            // Pitch, Loop and Group are read only in Play, so changing them waits for the next
            // one.
            _playback?.Volume = value;
        }
    } = 1;

    public MixerGroup? Group { get; set; }

    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null)
            return;

        _playback = Host.Mixer.Start(Clip, delay);
        (_playback.Group, _playback.Volume, _playback.Pitch, _playback.Loop) = (Group, Volume, Pitch, Loop);
        // Queued last, because the mixer's thread may read the playback once it is listed.
        Host.Mixer.Queue(_playback);
    }

    public void Stop()
    {
        _playback?.IsStopped = true;
        _playback = null;
    }

    protected override void Deactivated() => Stop();
}
