/*
 * Checks sounds and haptics on a test host: what is audible, how long a source is kept, how copies
 * are limited and muted, and what is logged for a missing sound. Install builds the container and
 * finishes the service's initialisation, which must come before a sound is asked for. Playing
 * lists the live sources, and IsHeard listens to the mixed output, since a source can play and yet
 * be silent.
 */
using Package.Core;
using Package.SoundSystem;
using Package.Vibration;

namespace Pimlo.Tests;

public sealed class SoundServiceTests
{
    /// <summary>
    /// The Pop row lasts 1 second after a delay of 0.2 and allows two copies; the Cat row names a
    /// folder that yields no clip here.
    /// </summary>
    private static readonly (string, string) FewSounds = ("sounds/interface.yaml", """
        type: SoundsConfig
        sounds:
          - type: Pop
            audioClip: { voices: [{ notes: C5, length: 1 }] }
            extra: { delay: 0.2, limitCount: true, maxCount: 2 }
          - { type: Cat, randomClips: sounds/cat }
        """);

    [Fact]
    public void Every_effect_and_the_music_are_heard_unless_their_switch_is_off()
    {
        using var host = new TestHost();
        var sounds = Install(host).Resolve<ISoundService>();
        host.Host.Mixer.IsConnected = true;

        Assert.All(Enum.GetValues<SoundType>(), type => Assert.True(IsHeard(host, sounds.PlaySound(type))));
        sounds.SetAudioMixerStage(false);
        Assert.False(IsHeard(host, sounds.PlaySound(SoundType.Pop)));
        Assert.True(IsHeard(host, sounds.PlayMusic(MusicSoundType.MainMusic)));

        sounds.SetMusicMixerStage(false);
        Assert.False(IsHeard(host, sounds.PlayMusic(MusicSoundType.MainMusic)));
        sounds.SetMusicMixerStage(true);
        // Music was asked for twice, once while switched off, yet a single source plays.
        Assert.Equal(-4, Assert.Single(Playing(host)).Group!.Decibels);

        sounds.StopMusic();
        host.Step();
        Assert.Equal((false, 0), (sounds.IsMusicPlayed, Playing(host).Count));
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_after_both_delays_and_its_length()
    {
        using var host = new TestHost(FewSounds);

        var end = Install(host).Resolve<ISoundService>().PlaySound(SoundType.Pop, delay: 0.5f)!.SoundEnd;

        // The delays of 0.5 and 0.2 and the length of 1 add up to 1.7 seconds. At 1.65 the sound
        // has reported its end but still holds its source, and at 1.75 the source is gone.
        host.Run(1.65f);
        Assert.Equal((true, 1), (end.IsCompleted, Playing(host).Count));
        host.Run(0.1f);
        Assert.Empty(Playing(host));
    }

    [Theory]
    [InlineData(SoundType.Cat, "Audio clip is empty: Cat")]
    [InlineData(SoundType.Freeze, "Can't find sound with type: Freeze")]
    public void A_sound_that_is_not_configured_is_logged_and_plays_nothing(SoundType type, string error)
    {
        using var host = new TestHost(FewSounds);

        Assert.Null(Install(host).Resolve<ISoundService>().PlaySound(type));

        host.ExpectError(error);
    }

    [Fact]
    public void Only_the_running_copies_of_other_callers_count_against_a_limit()
    {
        using var host = new TestHost(FewSounds);
        var limited = Install(host).Resolve<IMechanicsSoundService>();

        // Caller 1 is never held back by its own copies, so its three calls all play. Caller 2
        // finds two copies of another caller running, which is the limit, and is refused.
        foreach (var caller in (int[])[1, 1, 2, 1])
            limited.PlaySound(SoundType.Pop, caller, "");
        Assert.Equal(3, host.Sounds.Count);

        // The clip's length of 1 second has passed, so the old copies no longer count and caller 2
        // gets its sound.
        host.Run(1.1f);
        limited.PlaySound(SoundType.Pop, 2, "");
        Assert.Equal(4, host.Sounds.Count);
    }

    [Fact]
    public void A_sound_of_a_mute_group_fades_out_all_but_the_latest_copies_of_its_group()
    {
        using var host = new TestHost(("sounds/interface.yaml", """
            type: SoundsConfig
            sounds:
              - type: Pop
                audioClip: { voices: [{ notes: C5, length: 1 }] }
                extra: { limitCount: true, maxCount: 9, muteOthers: true, muteOffset: 2 }
              - type: Cat
                audioClip: { voices: [{ notes: C4, length: 1 }] }
                extra: { limitCount: true, maxCount: 9 }
            """));
        var limited = Install(host).Resolve<IMechanicsSoundService>();
        limited.PlaySound(Voiced.Cat, 0, "");

        // Each call has a caller of its own and the limit of 9 is out of reach, so only muting can
        // silence a copy.
        for (var caller = 1; caller <= 4; caller++)
        {
            limited.PlaySound(Voiced.Pop, caller, "");
            host.Step();
        }

        host.Run(0.1f);
        var heard = Playing(host).OrderBy(source => source.Owner.SiblingIndex).Select(source => source.Volume > 0.5f);
        // In order of creation these are the Cat, which has no group and stays loud, two faded
        // Pops, and the latest two, which the offset of 2 spares.
        Assert.Equal([true, false, false, true, true], heard);
    }

    [Fact]
    public void One_pulse_starts_in_a_frame_and_none_while_haptics_are_off()
    {
        using var host = new TestHost();
        var haptics = new VibrationController();

        haptics.VibrateDouble();
        // This comes in the same frame as the double pulse, and the last call comes after the
        // switch-off, so neither may start a pulse.
        haptics.VibrateMedium();
        host.Step();
        haptics.VibrateLight();
        haptics.SetEnabled(false);
        host.Run(0.1f);
        haptics.VibrateLight();

        Assert.Equal([5, 5, 30], host.Device.Pulses);
    }

    /// <summary>Effects by the names of configured ones, of which one is in a mute group.</summary>
    private enum Voiced
    {
        [SoundArgs("voice")] Pop,
        Cat,
    }

    private static DiContainer Install(TestHost host)
    {
        var container = host.Build("{ use: sounds/installer, SceneContext: }").Get<SceneContext>().Container;
        host.Finish(container.Resolve<ISoundService>().Initialize());
        return container;
    }

    private static List<SoundSource> Playing(TestHost host) => host.Host.World.FindLive<SoundSource>();

    /// <summary>
    /// Waits for the clip's samples to be ready, mixes a stretch of output and looks for a sample
    /// above 0.001. It then runs the host for 4 seconds, so a short effect is over before the next
    /// check. The controller must not be null.
    /// </summary>
    private static bool IsHeard(TestHost host, ISoundController? controller)
    {
        ((Component)controller!).Owner.Get<SoundSource>().Clip!.Samples.Wait();
        host.Step();

        // The first stretch lets whatever was stopped fade out.
        var output = new float[Mixer.SampleRate * 4];
        host.Host.Mixer.Mix(output.AsSpan(0, 400));
        host.Host.Mixer.Mix(output);
        host.Run(4);
        return output.Any(sample => MathF.Abs(sample) > 0.001f);
    }
}
