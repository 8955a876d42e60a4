namespace Pimlo.Shared;

/// <summary>A bar whose colour follows its value.</summary>
public sealed class GradientProgressBar : ProgressBar
{
    /// <summary>The colours, spread evenly from empty to full.</summary>
    [Authored] private Color[] _gradient = null!;

    [Authored] private Graphic _image = null!;

    public override IEnumerable<ContentException> FindMistakes() =>
        _gradient is [] ? [new ContentException(Source, "the gradient has no colours")] : [];

    protected override void OnUpdate(float value)
    {
        base.OnUpdate(value);
        var place = value * (_gradient.Length - 1);
        _image.Color = Color.Lerp(_gradient[(int)place], _gradient[(int)MathF.Ceiling(place)], place % 1);
    }
}
