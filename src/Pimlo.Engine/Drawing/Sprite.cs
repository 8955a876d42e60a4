namespace Pimlo.Engine;

/// <summary>A picture with a natural size.</summary>
public sealed class Sprite(string name, Vector2 size, Texture texture) : Asset
{
    /// <summary>A sprite of this many pixels covers one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    public string Name { get; } = name;

    /// <summary>The natural size in pixels, which are also a canvas's units.</summary>
    public Vector2 Size { get; } = size;

    public Texture Texture { get; } = texture;

    /// <summary>The point that lies on the object's position, as fractions from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The margins that keep their size when an image stretches the sprite.</summary>
    public Edges Border { get; init; }

    /// <summary>Further textures of the same picture. A material that has a texture of that name receives it.</summary>
    public IReadOnlyList<(string Name, Texture Texture)> SecondaryTextures { get; init; } = [];

    /// <summary>The sprite's extent around its pivot, in world units.</summary>
    public Box Bounds => new(-Pivot * Size / PixelsPerUnit, (Vector2.One - Pivot) * Size / PixelsPerUnit);

    /// <summary>Rasterises the sprite off the main thread, unless nothing is going to draw it.</summary>
    public override Task Prepare() => Host.Current.Display.IsHeadless ? Task.CompletedTask : Background.Run(Rasterise);

    /// <summary>Makes the pixels of all its textures now, on this thread.</summary>
    public void Rasterise()
    {
        foreach (var texture in SecondaryTextures.Select(each => each.Texture).Append(Texture))
            _ = texture.Image;
    }
}
