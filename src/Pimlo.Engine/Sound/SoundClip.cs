using System.Collections.Concurrent;

namespace Pimlo.Engine;

/// <summary>A sound synthesised from a recipe, off the main thread and once for the process.</summary>
public sealed class SoundClip : Asset
{
    private static readonly ConcurrentDictionary<string, Task<float[]>> Rendered = new();

    public required Voice[] Voices { get; init; }

    /// <summary>The level of the loudest sample, in decibels below full scale.</summary>
    public float Peak { get; init; } = -10;

    /// <summary>When set, the clip is exactly this many seconds long and repeats without a seam.</summary>
    public float? LoopAfter { get; init; }

    /// <summary>The length in seconds.</summary>
    public float Length => LoopAfter ?? Voices.Max(voice => voice.End) + 0.005f;

    /// <summary>The mono samples at <see cref="Mixer.SampleRate"/>.</summary>
    public Task<float[]> Samples =>
        field ??= Rendered.GetOrAdd($"{Peak} {LoopAfter} {string.Join<Voice>(' ', Voices)}", _ => Task.Run(Render));

    public override IEnumerable<ContentException> FindMistakes()
    {
        try
        {
            _ = Voices.Sum(voice => voice.Score().Count());
            return Peak > -6 ? [new ContentException(Source, "nothing may peak above -6 dB")] : [];
        }
        catch (FormatException exception)
        {
            return [new ContentException(Source, exception.Message)];
        }
    }

    public void WriteWav(Stream stream)
    {
        var samples = Samples.Result;
        using var wav = new BinaryWriter(stream);
        wav.Write("RIFF"u8);
        wav.Write(36 + samples.Length * 2);
        wav.Write("WAVEfmt "u8);
        foreach (var field in (int[])[16, 1 | (1 << 16), Mixer.SampleRate, Mixer.SampleRate * 2, 2 | (16 << 16)])
            wav.Write(field); // Header size; PCM, mono; sample rate; byte rate; 2 bytes a frame, 16 bits.
        wav.Write("data"u8);
        wav.Write(samples.Length * 2);
        foreach (var sample in samples)
            wav.Write((short)(sample * short.MaxValue));
    }

    private float[] Render()
    {
        var samples = new float[(int)(Length * Mixer.SampleRate)];
        foreach (var voice in Voices)
            voice.AddTo(samples);

        var gain = Mixer.Gain(Peak) / MathF.Max(samples.Max(MathF.Abs), 1e-6f);
        return Array.ConvertAll(samples, sample => sample * gain);
    }
}
