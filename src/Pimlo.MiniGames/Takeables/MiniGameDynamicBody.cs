/*
 * Derives a velocity and a spin from how far the object moved between two late updates, whatever
 * moved it. SetDynamic then makes the body dynamic and hands it those values.
 */
namespace Pimlo.MiniGames;

/// <summary>Measures a body that is moved by hand or by animation, so that it can fly on with that motion.</summary>
public sealed class MiniGameDynamicBody : Component, ILateUpdate
{
    [Authored] private Body _rigidbody = null!;

    private Vector2 _prevPosition;
    private float _prevRotation;

    public Vector2 KinematicVelocity { get; private set; }

    /// <summary>Degrees a second.</summary>
    public float KinematicAngular { get; private set; }

    public BodyMode Mode
    {
        get => _rigidbody.Mode;
        set => _rigidbody.Mode = value;
    }

    public Vector2 Velocity
    {
        get => _rigidbody.Velocity;
        set => _rigidbody.Velocity = value;
    }

    public void SetDynamic() =>
        (Mode, Velocity, _rigidbody.AngularVelocity) = (BodyMode.Dynamic, KinematicVelocity, KinematicAngular);

    public void LateUpdate()
    {
        // A frame without elapsed time keeps the last values and avoids a division by zero. A move
        // of 0.2 in 0.02 seconds gives 10.
        if (Host.Time.Delta is > 0 and var delta)
        {
            KinematicVelocity = (Owner.Point - _prevPosition) / delta;
            KinematicAngular = (Owner.Rotation - _prevRotation) / delta;
        }

        Remember();
    }

    /// <summary>
    /// Without this, the first measurement would count the distance from an outdated position.
    /// </summary>
    protected override void Activated() => Remember();

    private void Remember() => (_prevPosition, _prevRotation) = (Owner.Point, Owner.Rotation);
}
