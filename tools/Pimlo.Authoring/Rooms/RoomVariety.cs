using Pimlo.Art;
using Pimlo.Game;

namespace Pimlo.Authoring;

/// <summary>Whether each room is furnished mostly with props of its own, so that no two rooms feel alike.</summary>
public static class RoomVariety
{
    /// <summary>The least share of a room's props that appear in no other room.</summary>
    public const double LeastOwnShare = 2.0 / 3;

    public static IEnumerable<ContentException> Check(IEnumerable<Room> rooms)
    {
        var propsOf = rooms.ToDictionary(room => room, PropsOf);
        foreach (var (room, props) in propsOf)
        {
            var elsewhere = propsOf.Where(other => other.Key != room).SelectMany(other => other.Value).ToHashSet();
            var own = props.Count(prop => !elsewhere.Contains(prop));
            if (own < props.Count * LeastOwnShare)
            {
                yield return new ContentException(
                    room.Source, $"only {own} of its {props.Count} props appear in no other room; two thirds must");
            }
        }
    }

    // A prop that only recolours or scales another one is that other prop.
    private static HashSet<Prop> PropsOf(Room room) =>
        [.. room.Layout.Objects.Select(placed => Underlying(room, placed.Prop))];

    private static Prop Underlying(Room room, Prop prop)
    {
        while (prop.Shapes is [{ Prop: { } inner }] && Find(room, inner) is { } found)
            prop = found;
        return prop;
    }

    private static Prop? Find(Room room, string name) =>
        room.Props.Select(set => set.Props.GetValueOrDefault(name)).FirstOrDefault(prop => prop is not null);
}
