/*
 * Compares two objects for the depth sort. If exactly one is NonConvex, that alone decides;
 * otherwise one plane of each is chosen, and the origin counts as in front unless the middle of
 * one of its edges lies beyond the opposing edge of the other.
 */
namespace Pimlo.Core;

/// <summary>The two planes by which two objects are compared.</summary>
public readonly record struct PlanesPair(IPlaneModel Origin, IPlaneModel Other)
{
    public PlaneDirections Direction => Origin.Direction;
}

/// <summary>Which of two objects is drawn in front. The test is not symmetric: both may be, or neither.</summary>
public static class PlanesCalculation
{
    public static bool InFront(IObject origin, IObject other) =>
        CheckIfConvex(origin, other) ? InFrontConvex(origin, other) : InFront(FindMatchingPlanes(origin, other));

    public static bool CheckIfConvex(IObject origin, IObject other) => origin.NonConvex != other.NonConvex;

    public static bool InFrontConvex(IObject origin, IObject other) => !origin.NonConvex;

    public static PlanesPair FindMatchingPlanes(IObject origin, IObject other)
    {
        // The origin's base direction is tried first, then the other's. If neither is shared, the
        // two bases are compared despite their different directions.
        if (other.HasPlane(origin.Base.Direction))
            return new PlanesPair(origin.Base, other.GetPlane(origin.Base.Direction));

        return new PlanesPair(
            origin.HasPlane(other.Base.Direction) ? origin.GetPlane(other.Base.Direction) : origin.Base, other.Base);
    }

    public static bool InFront(PlanesPair pair)
    {
        var (own, other) = pair;
        // For floors, an origin shifted far enough to the upper right has the middle of its NF
        // beyond the other's FF, and so is behind.
        var isBehind = pair.Direction switch
        {
            PlaneDirections.Front => other.NF.InFront(own.FF.Center) || other.NS.InFront(own.FS.Center),
            PlaneDirections.Side => other.FF.InFront(own.NF.Center) || other.NS.InFront(own.FS.Center),
            _ => other.FF.InFront(own.NF.Center) || other.FS.InFront(own.NS.Center),
        };
        return !isBehind;
    }
}
