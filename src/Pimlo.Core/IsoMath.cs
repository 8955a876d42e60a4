namespace Pimlo.Core;

/// <summary>Where flat points and positions with a depth meet.</summary>
public static class IsoMath
{
    public static Vector2 ToVector2(this Vector3 point) => point.XY;

    public static Vector3 ToVector3(this Vector2 point, float z = 0) => new(point, z);

    public static Vector3 OverrideZ(this Vector3 point, float z) => point with { Z = z };

    /// <summary>Positive when <paramref name="p"/> lies to the left of the line from a to b.</summary>
    public static float CrossProduct(Vector2 a, Vector2 b, Vector2 p) => Vector2.Cross(b - a, p - a);
}

/// <summary>The directions, in degrees, of a plane's edges from RT to LT, from LT to LB and from LB to RB.</summary>
public static class IsometricConst
{
    public static readonly Vector3 XZ_ANGLES = new(-150, -30, 30);
    public static readonly Vector3 XY_ANGLES = new(-210, -90, -30);
    public static readonly Vector3 ZY_ANGLES = new(-150, -90, 30);

    public static Vector3 GetShapeAngles(PlaneDirections direction) => direction switch
    {
        PlaneDirections.Floor => XZ_ANGLES,
        PlaneDirections.Front => XY_ANGLES,
        PlaneDirections.Side => ZY_ANGLES,
        _ => Vector3.Zero,
    };
}
