using Pimlo.Core;

namespace Pimlo.Art;

/// <summary>What the game relies on in a room without testing it.</summary>
public static class RoomRules
{
    /// <summary>A carrier's objects are ranked within a tenth of its own depth.</summary>
    public const int MostCarried = 9;

    /// <summary>
    /// The scene camera's widest zoom, as <c>play/camera</c> sets it, which a room keeps unless it sets its own.
    /// </summary>
    public const float WidestZoom = 13;

    /// <summary>The narrowest window, width over height, in which the camera must still reach every corner.</summary>
    private const float NarrowestAspect = 9f / 21;

    public static IEnumerable<ContentException> Check(RoomPlan plan) =>
        CheckStages(plan)
            .Concat(plan.Layout.Objects.SelectMany(each => Problems(plan.Layout, each).Select(each.Mistake)));

    private static IEnumerable<ContentException> CheckStages(RoomPlan plan)
    {
        var rows = plan.Sequence;
        if (rows.Length == 0 || rows[0].Separator is not null || rows[^1].Separator is not null
            || rows.Zip(rows.Skip(1)).Any(pair => pair is { First.Separator: not null, Second.Separator: not null }))
        {
            yield return new ContentException(plan.Source, "a group has no objects");
        }

        var afterPremium = rows.SkipWhile(row => row.Separator != Row.Premium).Skip(1);
        if (afterPremium.Any(row => row.Separator is Row.Stage or Row.Premium))
            yield return new ContentException(plan.Source, "only the last stage may be premium");
        if (plan.Zoom is { } zoom && !(0 < zoom.X && zoom.X < zoom.Y))
            yield return new ContentException(plan.Source, "the zoom must be two limits, the closest first");
        if (HalfWidth(plan) > WidestOf(plan) * NarrowestAspect)
        {
            var needed = HalfWidth(plan) / NarrowestAspect;
            yield return new ContentException(
                plan.Source, $"the room is too wide for the camera: give it a widest zoom of {needed:0.#} or more");
        }
    }

    /// <summary>How far from its middle the room reaches across the screen, in the world's units.</summary>
    private static float HalfWidth(RoomPlan plan) =>
        (plan.Size.X + plan.Size.Y) / 2 * Iso.Cos30 / Sprite.PixelsPerUnit;

    private static float WidestOf(RoomPlan plan) => plan.Zoom?.Y ?? WidestZoom;

    private static IEnumerable<string> Problems(RoomLayout room, Placement own)
    {
        var others = room.Objects.Where(other => other != own).ToList();
        if (own.Row.Pk == "")
            yield return "has no pk: run sync";
        else if (others.Exists(other => other.Row.Pk == own.Row.Pk))
            yield return "shares its pk";

        if (own.Carrier?.Group == own.Group)
            yield return "stands on an object of its own group";
        if (others.Count(other => other.Carrier == own) > MostCarried)
            yield return $"carries more than {MostCarried} objects";

        var centre = own.Position + own.Base.Center;
        var isHeld = own.Carrier is { } carrier
            ? Holds(carrier, carrier.Surfaces[own.Row.Surface], centre)
            : room.Ground(own.Direction).Contains(centre);
        if (!isHeld)
            yield return $"is off the edge of '{own.Row.On}'";

        foreach (var other in others)
        {
            if (other.Group <= own.Group && WouldCatch(other, own, centre))
                yield return $"would be put on '{other.Name}', whose surface lies behind its foot";
            if (other.Row.Source.Line < own.Row.Source.Line && SharesPlane(own, other) && Touches(own, other))
                yield return $"touches '{other.Name}'";
            if (other.Group <= own.Group && HidesMarker(other, own))
                yield return $"has its marker hidden by '{other.Name}'";
        }
    }

    private static bool Holds(Placement carrier, Block surface, Vector2 point) =>
        Quad.Of(surface, PlaneDirections.Floor).Contains(point - carrier.Position);

    // The game takes the first surface under the foot, and objects are met in the order in which they were placed.
    private static bool WouldCatch(Placement other, Placement own, Vector2 centre) =>
        own.Direction == PlaneDirections.Floor
        && !other.RestsOn(own)
        && other.Surfaces.Where((_, index) => other != own.Carrier || index != own.Row.Surface)
            .Any(surface => Holds(other, surface, centre));

    private static bool SharesPlane(Placement a, Placement b) =>
        (a.Carrier, a.Direction, a.Row.Surface) == (b.Carrier, b.Direction, b.Row.Surface);

    private static bool Touches(Placement a, Placement b) => Polygon.Overlap(Footprint(a), Footprint(b));

    private static Vector2[] Footprint(Placement placed) =>
        Array.ConvertAll(
            PlaneModel.Corners(placed.Direction, placed.Base.Lengths),
            corner => placed.Position + placed.Base.Corner + corner);

    // Markers lie in front of everything on their own floor or wall, but what is on the floor hides the walls.
    private static bool HidesMarker(Placement other, Placement own) => own.Ground != PlaneDirections.Floor
        && other.Ground == PlaneDirections.Floor
        && other.Art.Silhouette.Any(ring => Polygon.Contains(ring, own.Position + own.Art.Center - other.Position));
}
