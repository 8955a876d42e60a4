namespace Pimlo.Core;

/// <summary>Makes its object, once, half as wide as a picture is high.</summary>
public sealed class MatchTextureSize : Component
{
    [Authored] private Sprite? _texture;
    [Authored] private float _pixelsPerUnit = Sprite.PixelsPerUnit;

    protected override void Started()
    {
        if (_texture is null)
            Host.Log.Error("Texture is not assigned.");
        else
            Owner.Scale = new Vector2(_texture.Size.Y / _pixelsPerUnit / 2, 1);
    }
}
