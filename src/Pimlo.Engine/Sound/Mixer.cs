namespace Pimlo.Engine;

/// <summary>Sounds that share one volume.</summary>
public sealed class MixerGroup
{
    public const float Silent = -80;

    public float Decibels { get; set; }
}

/// <summary>Mixes what plays into one mono stream, which a sound device pulls from its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private readonly List<Playback> _playing = [];

    /// <summary>Raised on the main thread when a source is told to play.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Until a device is connected, nothing is synthesised or queued.</summary>
    public bool IsConnected { get; set; }

    public static float Gain(float decibels) => decibels <= MixerGroup.Silent ? 0 : MathF.Pow(10, decibels / 20);

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_playing)
        {
            for (var i = _playing.Count - 1; i >= 0; i--)
            {
                if (!_playing[i].AddTo(output))
                    _playing.RemoveAt(i);
            }
        }

        // Soft clipping keeps a pile-up of effects from cracking.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal Playback Start(SoundClip clip, float delay)
    {
        Played?.Invoke(clip);
        return new Playback(IsConnected ? clip.Samples : null, delay);
    }

    internal void Queue(Playback playback)
    {
        if (!IsConnected)
            return;

        lock (_playing)
            _playing.Add(playback);
    }

    internal sealed class Playback(Task<float[]>? rendering, float delay)
    {
        // Changes of volume glide over about 5 ms, so that they do not click.
        private const float Glide = 200f / SampleRate;

        private double _position = -delay * SampleRate;
        private float? _gain;

        public MixerGroup? Group { get; set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public bool IsStopped { get; set; }

        /// <summary>Answers false once the sound is over.</summary>
        public bool AddTo(Span<float> output)
        {
            if (rendering is not { IsCompletedSuccessfully: true, Result: var samples })
                return !IsStopped;

            var wanted = IsStopped ? 0 : Volume * Gain(Group?.Decibels ?? 0);
            var gain = _gain ?? wanted;
            for (var i = 0; i < output.Length; i++, _position += Pitch)
            {
                if (_position >= samples.Length && !Loop)
                    return false;
                if (_position < 0)
                    continue;

                _position %= samples.Length;
                var index = (int)_position;
                gain += Math.Clamp(wanted - gain, -Glide, Glide);
                var following = samples[(index + 1) % samples.Length];
                output[i] += gain * float.Lerp(samples[index], following, (float)(_position - index));
            }

            _gain = gain;
            return !IsStopped || (gain > 0 && _position >= 0);
        }
    }
}
