/*
 * Checks how the process-wide Texture.Detail scales art that is made from a drawing, and when such
 * art is let go and drawn again. The tests count calls of the drawing function and compare image
 * widths, reading Image each time because that read is what asks for the pixels.
 */
using SkiaSharp;

namespace Pimlo.Engine.Tests;

/// <summary>Changes the process's detail and lets go of its art, so nothing else may draw meanwhile.</summary>
[CollectionDefinition(nameof(DetailTests), DisableParallelization = true)]
[Collection(nameof(DetailTests))]
public sealed class DetailTests : IDisposable
{
    private static readonly SKRect Square = SKRect.Create(100, 100);

    /// <summary>
    /// The detail is static, so it is set back to 1 for whatever runs next.
    /// </summary>
    public void Dispose() => Texture.Detail = 1;

    /// <summary>
    /// 0.52 is 4.16 eighths, which rounds up to 5, or 0.625. The bounds are 0.125 and 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.52f, 0.625f)]
    [InlineData(0.01f, 0.125f)]
    [InlineData(9f, 2f)]
    public void The_detail_is_rounded_up_to_an_eighth_within_bounds(float asked, float kept)
    {
        Texture.Detail = asked;

        Assert.Equal(kept, Texture.Detail);
    }

    [Fact]
    public void Vector_art_follows_the_detail_and_shows_the_old_pixels_until_the_new_are_made()
    {
        var draws = 0;
        var texture = Texture.FromDrawing(canvas => { draws++; canvas.Clear(SKColors.Red); }, Square, density: 2);
        Assert.Equal(200, texture.Image.Width);

        Texture.Detail = 0.5f;
        var old = texture.Image;
        // The first read after the change still gives the old 200 pixels; the loop keeps reading
        // until the new image has replaced them.
        Assert.Equal(200, old.Width);
        Assert.True(SpinWait.SpinUntil(() => texture.Image != old, TimeSpan.FromSeconds(30)));

        // 100 units at density 2 and detail 0.5 make 100 pixels, in a second drawing.
        Assert.Equal((100, 2), (texture.Image.Width, draws));
        Assert.Equal(SKColors.Red, Pixel(texture.Image));
    }

    [Fact]
    public void Vector_art_out_of_sight_since_the_last_release_is_made_again_when_next_wanted()
    {
        var (seenDraws, hiddenDraws) = (0, 0);
        var seen = Texture.FromDrawing(_ => seenDraws++, Square, density: 1);
        var hidden = Texture.FromDrawing(_ => hiddenDraws++, Square, density: 1);
        _ = (seen.Image, hidden.Image);

        // Both were read before this release, so both stay. Only one is read before the next,
        // which lets the other go.
        Texture.ReleaseUnused();
        _ = seen.Image;
        Texture.ReleaseUnused();

        Assert.Equal((1, 1), (seenDraws, hiddenDraws));
        _ = (seen.Image, hidden.Image);
        Assert.Equal((1, 2), (seenDraws, hiddenDraws));
    }

    [Fact]
    public void Pixels_made_otherwise_keep_their_resolution()
    {
        using var bitmap = new SKBitmap(30, 20);
        var texture = new Texture(() => SKImage.FromBitmap(bitmap));
        _ = texture.Image;

        Texture.Detail = 0.25f;

        Assert.Same(texture.Image, texture.Image);
        Assert.Equal(30, texture.Image.Width);
    }

    private static SKColor Pixel(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(image.Width / 2, image.Height / 2);
    }
}
