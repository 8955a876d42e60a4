using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>
/// A texture repeated without end over a renderer's space. The transform places the texture, a unit for each pixel,
/// with its top left corner at the origin.
/// </summary>
public sealed class Pattern(Texture tile, Matrix3x2 placement) : IDisposable
{
    private SKShader? _shader;

    internal SKShader Shader => _shader ??= tile.Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
        Painter.ToCanvas(placement));

    public void Dispose() => _shader?.Dispose();
}
