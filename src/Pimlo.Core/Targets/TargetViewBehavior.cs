/*
 * Turns a marker's visibility and alpha into shader values, so that TargetView need not know which
 * look it has. The view picks a subclass when it is initialized, hands it a fresh copy of a
 * material, and then passes on its animator's progress through Visibility.
 */
using Package.Core;

namespace Pimlo.Core;

/// <summary>Draws one kind of marker through the values of its own material.</summary>
public abstract class TargetViewBehavior
{
    /// <summary>How far the marker has appeared.</summary>
    public abstract float Visibility { get; set; }

    public abstract float Alpha { get; set; }

    /// <summary>
    /// Does nothing unless overridden, so a hint on an outline marker has no effect.
    /// </summary>
    public virtual void DoHint(CancellationToken ct) { }
}

/// <summary>An outline that draws itself.</summary>
public sealed class TargetOutlineBehavior : TargetViewBehavior
{
    private readonly Material _material;

    public TargetOutlineBehavior(Material material)
    {
        // Has to come before the next line, because the Visibility setter writes to this field.
        _material = material;
        (Visibility, material["_Size_segment"], material["_Rotate_Outline"]) = (0, 1, 0);
    }

    public override float Visibility
    {
        get => _material["_Progress_outline"];
        set => _material["_Progress_outline"] = value;
    }

    public override float Alpha
    {
        get => _material["_Outline_Alpha"];
        set => _material["_Outline_Alpha"] = value;
    }
}

/// <summary>A tinted silhouette, whose outline a hint lights up.</summary>
public sealed class TargetSolidBehavior : TargetViewBehavior
{
    private const float HintTime = 0.33f;

    private readonly Material _material;
    private readonly LatestRun _hint = new();

    public TargetSolidBehavior(Material material)
    {
        _material = material;
        // Visibility is still 0 here, so the product written to the material is 0 and the
        // silhouette starts out unseen.
        Alpha = 1;
    }

    public override float Visibility
    {
        get;
        // Both setters write the product of the two values, so either can change alone: Alpha 0.5
        // with Visibility 0.8 gives 0.4.
        set => _material["_Alpha"] = Alpha * (field = value);
    }

    public override float Alpha
    {
        get;
        set => _material["_Alpha"] = (field = value) * Visibility;
    }

    public override void DoHint(CancellationToken ct)
    {
        // Starting from the present glow avoids a jump: from 0.4, half the time brings it to 0.7.
        var start = _material["_OutlineAlpha"];
        Tween.Value(this, HintTime, t => _material["_OutlineAlpha"] = float.Lerp(start, 1, t))
            .Eased(Curve.Linear)
            .Until(_hint.Begin(ct));
    }
}
