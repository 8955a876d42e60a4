namespace Pimlo.Engine;

public enum Wave
{
    Sine,
    Triangle,

    /// <summary>A struck bar: a warm fundamental with an overtone that dies at once.</summary>
    Mallet,

    Bell,

    /// <summary>Noise, filtered around the note's pitch.</summary>
    Noise,
}

/// <summary>One line of a sound's recipe: notes played by one instrument.</summary>
public sealed record Voice
{
    private const string Semitones = "C.D.EF.G.A.B";

    public Wave Wave { get; init; }

    /// <summary>One word a step: a note (<c>C#5</c>), a chord (<c>C4+G4</c>) or a rest (<c>-</c>).</summary>
    public required string Notes { get; init; }

    /// <summary>When the first step starts, in seconds, like the times below.</summary>
    public float At { get; init; }

    public float Step { get; init; } = 0.1f;

    /// <summary>How long each note sounds.</summary>
    public float Length { get; init; } = 0.3f;

    public float Attack { get; init; } = 0.004f;

    /// <summary>How steeply a note dies away; 0 holds it until its closing fade.</summary>
    public float Decay { get; init; } = 5;

    /// <summary>The semitones by which a note's pitch moves while it sounds.</summary>
    public float Slide { get; init; }

    public float Gain { get; init; } = 1;
    public int Repeat { get; init; } = 1;

    internal float End => At + (Steps.Length * Repeat - 1) * Step + Length;

    private string[] Steps => Notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every note's start and frequency.</summary>
    internal IEnumerable<(float Start, float Hertz)> Score() => Enumerable.Repeat(Steps, Repeat)
        .SelectMany(steps => steps)
        .SelectMany((word, i) => word == "-" ? [] : word.Split('+').Select(note => (At + i * Step, Hertz(note))));

    /// <summary>Adds the voice to a buffer. What runs past the end wraps round, which closes a loop's seam.</summary>
    internal void AddTo(float[] samples)
    {
        var rendered = new Dictionary<float, float[]>();
        foreach (var (start, hertz) in Score())
        {
            var note = rendered.GetValueOrDefault(hertz) ?? (rendered[hertz] = Render(hertz));
            var offset = (int)(start * Mixer.SampleRate);
            for (var i = 0; i < note.Length; i++)
                samples[(offset + i) % samples.Length] += note[i];
        }
    }

    private static float Hertz(string note) =>
        note is [>= 'A' and <= 'G' and var letter, .. ("" or "#") and var sharp, >= '0' and <= '9' and var octave]
            ? 440 * MathF.Pow(2, (Semitones.IndexOf(letter) + sharp.Length - 9) / 12f + (octave - '4'))
            : throw new FormatException($"'{note}' is not a note such as C#5");

    private float[] Render(float hertz)
    {
        var note = new float[(int)(Length * Mixer.SampleRate)];
        var noise = new Random((int)hertz);
        var (phase, low, band) = (0.0, 0f, 0f);
        for (var i = 0; i < note.Length; i++)
        {
            var (time, progress) = ((float)i / Mixer.SampleRate, (float)i / note.Length);
            var turn = MathF.Tau * hertz * MathF.Pow(2, Slide * progress / 12) / Mixer.SampleRate;
            phase += turn;

            // A state-variable band-pass, for the noise.
            var tuning = MathF.Min(turn, 1);
            low += tuning * band;
            band += tuning * (noise.Between(-1, 1) - low - 0.7f * band);

            var envelope = Curve.Smooth.Evaluate(time / Attack)
                * MathF.Exp(-Decay * progress)
                * Curve.Smooth.Evaluate((1 - progress) / 0.3f);
            note[i] = Gain * envelope * (Wave == Wave.Noise ? band : (float)Oscillate(phase, time));
        }

        return note;
    }

    private double Oscillate(double phase, float time) => Math.Sin(phase) + Wave switch
    {
        Wave.Triangle => Math.Sin(5 * phase) / 25 - Math.Sin(3 * phase) / 9,
        Wave.Mallet => 0.35 * Math.Exp(-22 * time) * Math.Sin(4 * phase),
        Wave.Bell => 0.3 * Math.Exp(-7 * time) * Math.Sin(2.76 * phase)
            + 0.1 * Math.Exp(-16 * time) * Math.Sin(5.4 * phase),
        _ => 0,
    };
}
