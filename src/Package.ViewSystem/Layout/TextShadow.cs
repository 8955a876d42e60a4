namespace Package.ViewSystem;

/// <summary>Makes the label on its object a lowered copy of a sibling's, in its own colour.</summary>
public sealed class TextShadow : Component, ILateUpdate
{
    [Authored] private float _offsetY;
    [Authored] private Label? _target;
    [Authored] private Label _shadow = null!;

    public void LateUpdate()
    {
        if (_target is null)
            return;

        var (own, other) = (Owner.Rect, _target.Owner.Rect);
        (own.Anchor, own.Pivot, own.Margin, own.Size) = (other.Anchor, other.Pivot, other.Margin, other.Size);
        own.At = other.At - new Vector2(0, _offsetY);
        (Owner.Scale, Owner.LocalRotation) = (_target.Owner.Scale, _target.Owner.LocalRotation);
        (_shadow.Text, _shadow.Size) = (_target.Text, _target.Size);
        (_shadow.Align, _shadow.Wrap) = (_target.Align, _target.Wrap);
    }
}
