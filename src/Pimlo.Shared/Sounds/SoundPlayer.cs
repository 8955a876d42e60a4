using Package.Core;
using Package.SoundSystem;

namespace Pimlo.Shared;

/// <summary>Plays one of its clips, picked at random, through the source on its object.</summary>
public sealed class SoundPlayer : Component
{
    /// <summary>What plays when there is no list.</summary>
    [Authored] private SoundClip? _clip;

    [Authored] private SoundClip[] _clips = [];

    /// <summary>The path of the mixer group to play into.</summary>
    [Authored] private string _mixer = "Master/SFX";

    [Authored] private SoundSource _source = null!;
    [Inject] private IAudioMixerProvider _mixers = null!;

    public void PlaySound()
    {
        _source.Clip = _clips is [] ? _clip : _clips[Host.Random.Next(_clips.Length)];
        _source.Group = _mixers.Get().Groups[_mixer];
        _source.Play();
    }
}
