namespace Pimlo.Engine;

public enum BodyMode
{
    /// <summary>Moved by others.</summary>
    Kinematic,

    /// <summary>Moved by its own velocity, and by gravity.</summary>
    Dynamic,
}

/// <summary>Carries its object along at a velocity. Bodies pass through each other.</summary>
public sealed class Body : Component
{
    [Authored] public BodyMode Mode { get; set; }
    [Authored] public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    [Authored] public float AngularVelocity { get; set; }

    /// <summary>The downward speed gained in a second.</summary>
    [Authored] public float Gravity { get; set; }

    internal void Advance()
    {
        if (Mode != BodyMode.Dynamic)
            return;

        var delta = Host.Time.Delta;
        Velocity -= new Vector2(0, Gravity * delta);
        Owner.Point += Velocity * delta;
        Owner.LocalRotation += AngularVelocity * delta;
    }
}
