using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>
/// Fades a whole scene through one material that all its sprites share. Disposing gives them their own back.
/// </summary>
public interface ISceneFade : IDisposable
{
    float Alpha { get; set; }

    void InstantFade(bool faded);

    /// <summary>Takes the fade away: animates to 1.</summary>
    Task FadeOut(AnimSettings settings, CancellationToken ct);

    /// <summary>Brings the fade in: animates to 0.</summary>
    Task FadeIn(AnimSettings settings, CancellationToken ct);

    /// <summary>Animates the value only, without swapping materials.</summary>
    Task DoFade(AnimSettings settings, float target, CancellationToken ct);

    void BringTo(int layer);

    /// <summary>Swaps the materials, unless that has been done.</summary>
    void Apply();

    /// <summary>Looks for the scene's renderers anew.</summary>
    void Cache();

    /// <summary>Lets sprites leave the fade, keeping its level in their colours, and answers that level.</summary>
    float SoftRemove(IEnumerable<SpriteRenderer> sprites);
}

public sealed class SceneFade : Component, ISceneFade
{
    [Authored] private Material _fadeMaterial = null!;

    private Dictionary<SpriteRenderer, Material?> _spritesMap = [];
    private List<Particles> _particles = [];
    private List<Particles> _interrupted = [];
    private bool _isFaded;

    public float Alpha
    {
        get => FadeMaterial["_Alpha"];
        set => FadeMaterial["_Alpha"] = value;
    }

    private Material FadeMaterial => field ??= _fadeMaterial.Copy();

    public void InstantFade(bool faded)
    {
        Apply();
        Alpha = faded ? 0 : 1;
    }

    public Task FadeOut(AnimSettings settings, CancellationToken ct)
    {
        Apply();
        return DoFade(settings, 1, ct);
    }

    public Task FadeIn(AnimSettings settings, CancellationToken ct)
    {
        Apply();
        return DoFade(settings, 0, ct);
    }

    public async Task DoFade(AnimSettings settings, float target, CancellationToken ct)
    {
        var start = Alpha;
        await settings.RunToEnd(ratio => Alpha = float.Lerp(start, target, Maths.Clamp01(ratio)), ct);
    }

    public void BringTo(int layer)
    {
        Cache();
        foreach (var renderer in _spritesMap.Keys.Concat<Renderer>(_particles))
            renderer.SortingOrder = layer;
    }

    public void Apply()
    {
        if (_isFaded)
            return;

        Cache();
        foreach (var sprite in _spritesMap.Keys)
            sprite.Material = FadeMaterial;
        _interrupted = _particles.FindAll(particles => particles.IsEmitting);
        _interrupted.ForEach(particles => particles.Stop());
        _isFaded = true;
    }

    public void Cache()
    {
        // A sprite that is faded now must not have the fade taken for its own material.
        _spritesMap = Owner.FindAll<SpriteRenderer>().ToDictionary(
            sprite => sprite,
            sprite => sprite.Material == FadeMaterial ? _spritesMap.GetValueOrDefault(sprite) : sprite.Material);
        _particles = Owner.FindAll<Particles>();
    }

    public float SoftRemove(IEnumerable<SpriteRenderer> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (_spritesMap.Remove(sprite, out var own))
                (sprite.Material, sprite.Alpha) = (own, Alpha);
        }

        return Alpha;
    }

    public void Dispose()
    {
        if (!_isFaded)
            return;

        foreach (var (sprite, own) in _spritesMap)
            sprite.Material = own;
        _interrupted.ForEach(particles => particles.Play());
        _isFaded = false;
    }
}
