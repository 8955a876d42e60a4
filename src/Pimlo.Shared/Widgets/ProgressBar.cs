using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A bar that fills from the left.</summary>
public interface IProgressBar
{
    /// <summary>From 0 to 1.</summary>
    float Value { get; set; }
}

/// <inheritdoc cref="IProgressBar"/>
public class ProgressBar : UIView, IProgressBar, IUpdate
{
    private const float SmallestStep = 1e-4f;

    /// <summary>Redraws when the value is set, and not in the next frame.</summary>
    [Authored] private bool _forceUpdate;

    [Authored] private float _value;
    [Authored] private Label? _percent;
    [Authored] private LayoutRect _rect = null!;
    private float _prevValue;

    public virtual float Value
    {
        get => _value;
        set
        {
            _value = Maths.Clamp01(value);
            if (_forceUpdate)
                OnUpdate(_value);
        }
    }

    void IUpdate.Update()
    {
        if (MathF.Abs(_prevValue - _value) >= SmallestStep)
            OnUpdate(Maths.Clamp01(_value));
    }

    protected override void Created() => _prevValue = _value;

    /// <summary>Draws a value.</summary>
    protected virtual void OnUpdate(float value)
    {
        // A gauge keeps a short fill's ends round, and sets the anchor itself.
        if (_rect.Owner.Find<Gauge>() is { } gauge)
            gauge.Fill = value;
        _rect.Anchor = _rect.Anchor with { Max = _rect.Anchor.Max with { X = value } };
        _rect.SetRight(0);
        _prevValue = value;
        _percent?.Text = $"{MathF.Round(value * 100)}%";
    }
}
