namespace Pimlo.MiniGames;

/// <summary>A row of soft dabs along a line. It belongs on a layer that only the erasing camera sees.</summary>
public sealed class ErasingBrush : Renderer
{
    [Authored] private Sprite _dab = null!;
    [Authored] private float _spacing = 0.15f;

    private Vector2 _tail;

    protected override int? Appearance => HashCode.Combine(_dab, _dab.Texture.PixelSize, _spacing, _tail);

    /// <summary>Its dabs are pictures, sampled, not traced, so their edges fall alike under any clip.</summary>
    protected override bool DrawsCurves => false;

    public override Box Bounds =>
        Box.Of(_dab.Bounds.Min, _dab.Bounds.Max, _tail + _dab.Bounds.Min, _tail + _dab.Bounds.Max);

    /// <summary>Covers the line between two points of the world.</summary>
    public void Lay(Vector2 from, Vector2 to)
    {
        Owner.Point = to;
        _tail = Owner.WorldToLocal(from);
    }

    public override void Draw(Painter painter)
    {
        for (var travelled = 0f; travelled <= _tail.Length(); travelled += _spacing)
            painter.DrawSprite(_dab, Box.Around(_tail.Direction * travelled, _dab.Bounds.Size), Color);
    }
}
