namespace Package.Core;

/// <summary>Sets one edge of a stretched rectangle. All count inwards, except the top, which counts up.</summary>
public static class RectTransformExtensions
{
    extension(LayoutRect rect)
    {
        public void SetLeft(float value) => rect.Margin = rect.Margin with { Left = value };

        public void SetRight(float value) => rect.Margin = rect.Margin with { Right = value };

        public void SetTop(float value) => rect.Margin = rect.Margin with { Top = -value };

        public void SetBottom(float value) => rect.Margin = rect.Margin with { Bottom = value };
    }
}
