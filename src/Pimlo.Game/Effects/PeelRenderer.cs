namespace Pimlo.Game;

/// <summary>Draws a sprite over a square two units wide, with one corner folded back to show its paper.</summary>
public sealed class PeelRenderer : Renderer
{
    private const float CornerDistance = 1.42f;

    /// <summary>The direction of the lifted corner, in degrees.</summary>
    [Authored] private float _angle = 45;

    /// <summary>How far the fold has come from that corner: 0 lies flat, 1 is folded through the middle.</summary>
    [Authored] private float _lift;

    [Authored] private Color _paper = Color.White;
    [Authored] private Color _shadow;
    [Authored] private float _shadowLength = 0.1f;

    public Sprite? Sprite { get; set; }

    public override Box Bounds => Sprite is null ? default : new(-Sprite.Pivot * 2, (Vector2.One - Sprite.Pivot) * 2);

    protected override int? Appearance =>
        HashCode.Combine(Sprite, Sprite?.Texture.PixelSize, _angle, _lift, _paper, _shadow, _shadowLength);

    protected override bool ClipsSmoothly => true;

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        var fold = Bounds.Center + Direction * CornerDistance * (1 - _lift);
        var toFold = Matrix3x2.CreateRotation(float.DegreesToRadians(_angle)) * Matrix3x2.CreateTranslation(fold);
        Matrix3x2.Invert(toFold, out var fromFold);

        painter.Transform(toFold);
        painter.Clip(new Box(new Vector2(-4, -2) * CornerDistance, new Vector2(0, 2) * CornerDistance));
        DrawSide(1, null);
        DrawSide(-1 - _shadowLength, _shadow);
        DrawSide(-1, _paper);

        // Mirroring at the fold brings the lifted part, and only that, inside the clip.
        void DrawSide(float mirror, Color? flat)
        {
            using var restore = painter.Save();
            painter.Transform(fromFold * Matrix3x2.CreateScale(mirror, 1));
            painter.DrawTexture(Sprite.Texture, Bounds, Color, flat);
        }
    }

    private Vector2 Direction =>
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(_angle)));
}
