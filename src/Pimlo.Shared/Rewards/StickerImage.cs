using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Draws an object's icon as a sticker.</summary>
public static class StickerImage
{
    private const string DistanceField = "_SDF";

    /// <summary>Gives the image a material of its own, which draws the border round this sprite.</summary>
    public static void ApplyDistanceField(this Image image, Sprite sprite)
    {
        if (sprite.SecondaryTextures is not [(DistanceField, var texture), ..])
        {
            Log.Game.Error("Can't find SDF Texture on sprite: {0}", sprite.Name);
            return;
        }

        image.Material = image.Material?.Copy();
        image.Material?.Set(DistanceField, texture);
    }
}
