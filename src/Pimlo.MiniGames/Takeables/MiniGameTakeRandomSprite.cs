/*
 * Gives the renderer a random sprite whenever TakeSprite is called, and on activation too if
 * _takeOnEnable is set. The array needs at least one sprite.
 */
namespace Pimlo.MiniGames;

/// <summary>Shows one of its sprites, picked at random.</summary>
public sealed class MiniGameTakeRandomSprite : Component
{
    [Authored] private bool _takeOnEnable = true;
    [Authored] private Sprite[] _sprites = null!;
    [Authored] private SpriteRenderer _renderer = null!;

    public void TakeSprite() => _renderer.Sprite = _sprites[Host.Random.Next(_sprites.Length)];

    protected override void Activated()
    {
        if (_takeOnEnable)
            TakeSprite();
    }
}
