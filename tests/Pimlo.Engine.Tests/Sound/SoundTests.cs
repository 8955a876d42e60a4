/*
 * Checks how a sound source and the mixer turn a clip into samples, by pulling the output by hand
 * and measuring it. The constructor marks the mixer as connected, builds a source with a
 * one-second A4 tone and blocks until its samples are ready. A test then sets the source up, plays
 * it and reads successive stretches through Mix, so these reads are what moves the playback on.
 * The last two tests measure the shipped clips instead.
 */
namespace Pimlo.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SoundSource _source;

    public SoundTests()
    {
        _host.Host.Mixer.IsConnected = true;
        _source = _host.Build("""
            SoundSource: { clip: { peak: -20, voices: [{ notes: A4, length: 1, decay: 0 }] } }
            """).Get<SoundSource>();
        Samples(_source.Clip!);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The clip peaks at -20 decibels, which is 10^(-20/20) = 0.1. Half the volume gives 0.05, and
    /// a group at -20 multiplies by 0.1 again, to 0.01.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.1f)]
    [InlineData(0.5f, 0, 0.05f)]
    [InlineData(1, -20, 0.01f)]
    [InlineData(1, MixerGroup.Silent, 0)]
    public void A_sound_is_as_loud_as_its_source_and_its_group_say(float volume, float decibels, float peak)
    {
        (_source.Volume, _source.Group) = (volume, new MixerGroup { Decibels = decibels });

        _source.Play();

        Assert.Equal(peak, Peak(Mix(0.5f)), tolerance: 0.001f);
    }

    [Theory]
    [InlineData(1, 220)]
    [InlineData(1.5f, 330)]
    public void A_note_sounds_at_its_pitch(float pitch, int cyclesInHalfASecond)
    {
        _source.Pitch = pitch;

        _source.Play();

        var mixed = Mix(0.5f);
        // The wave falls through zero once a cycle, so A4 at 440 hertz gives 220 falls in half a
        // second, and 330 at pitch 1.5.
        var cycles = mixed.Zip(mixed.Skip(1)).Count(pair => pair is ( > 0, <= 0));
        Assert.InRange(cycles, cyclesInHalfASecond - 1, cyclesInHalfASecond + 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_starts_after_its_delay_and_ends_unless_it_loops(bool loop)
    {
        _source.Loop = loop;

        _source.Play(delay: 0.5f);

        // The mixes run from left to right: the delay, then the one-second clip and a little over,
        // then a stretch that only a loop still fills.
        Assert.Equal([false, true, loop], [Peak(Mix(0.5f)) > 0, Peak(Mix(1.01f)) > 0, Peak(Mix(0.5f)) > 0]);
    }

    [Fact]
    public void A_source_that_is_switched_off_fades_out_without_a_click()
    {
        _source.Play();
        var before = Mix(0.2005f);

        _source.Owner.Active = false;

        // The last sample from before the switch goes in front, so that a jump between the two
        // buffers counts as a step too.
        Assert.True(LargestStep([before[^1], .. Mix(0.01f)]) < 0.01f);
        Assert.Equal(0, Peak(Mix(0.1f)));
    }

    [Fact]
    public void Every_shipped_sound_is_audible_stays_under_minus_six_decibels_and_has_no_click_at_its_ends() =>
        Assert.All(ShippedClips(), clip =>
        {
            var samples = Samples(clip);
            Assert.InRange(Peak(samples), Mixer.Gain(-40), Mixer.Gain(-6) + 1e-6f);
            // A clip that plays once must be near silence at both ends. In a loop the first sample
            // follows the last, so that seam is measured against the steps just before it.
            if (clip.LoopAfter is null)
                Assert.True(Peak([samples[0], samples[^1]]) < 0.002f, clip.Key);
            else
                Assert.True(MathF.Abs(samples[0] - samples[^1]) <= LargestStep(samples[^200..]) * 2, clip.Key);
        });

    [Fact]
    public void The_music_is_a_long_pentatonic_loop_that_lies_under_the_effects()
    {
        var music = _host.Host.Assets.Load<SoundClip>("sounds/music");
        var notes = music.Voices.SelectMany(voice => voice.Notes.Split(' ', '\n', '+')).Where(word => word.Length > 1);
        var effects = ShippedClips().Where(clip => clip != music).Select(clip => clip.Peak);

        Assert.True(music.LoopAfter >= 45);
        // Cutting off the last character, the octave, makes A4 and A5 count as one note.
        Assert.Equal(5, notes.DistinctBy(note => note[..^1]).Count());
        Assert.True(music.Peak <= effects.Average() - 3);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

    private static float[] Samples(SoundClip clip) => clip.Samples.Result;

    private List<SoundClip> ShippedClips() =>
        [.. _host.Host.Assets.Keys.Select(_host.Host.Assets.Load<Asset>).OfType<SoundClip>()];

    private float[] Mix(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate)];
        _host.Host.Mixer.Mix(output);
        return output;
    }
}
