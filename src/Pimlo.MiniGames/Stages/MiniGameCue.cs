using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>The sound and the sparks on its object, with which a task marks a moment.</summary>
public sealed class MiniGameCue : Component
{
    public void Play()
    {
        Owner.Find<SoundPlayer>()?.PlaySound();
        Owner.Find<Particles>()?.Play();
    }
}
