using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>The celebration at one slot: a burst, and a shine with particles.</summary>
public sealed class SceneEffectModel : Component
{
    /// <summary>The shine's rise; its value is the final alpha.</summary>
    [Authored] private AnimSettings _shineShow;

    [Authored] private SpriteRenderer _shine = null!;
    [Authored] private Particles _showParticle = null!;
    [Authored] private Particles _completeParticle = null!;

    public void DoOneShot() => _showParticle.Play();

    public Task PlayShine(CancellationToken ct)
    {
        (_shine.Owner.Active, _shine.Alpha) = (true, 0);
        _completeParticle.Play();
        return _shineShow.Run(ratio => _shine.Alpha = ratio * _shineShow.Value, ct);
    }

    public void StopShine()
    {
        _completeParticle.Stop();
        _shine.Owner.Active = false;
    }
}
