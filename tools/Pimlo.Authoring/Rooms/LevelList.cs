/*
 * Joins the catalogue of levels with the list that sets their order, and finds the room behind
 * each level. FindMistakes tests the order against what the first levels must offer, the slots of
 * the game root and the growth of the rooms, and tests that each room's id matches its level.
 * Rooms and MainLevels serve other checks as well.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>The shipped levels, and what the game relies on in their order.</summary>
public sealed class LevelList(Assets assets)
{
    private const int FewestLevels = 4;
    private const int FewestObjects = 25;
    private const int MostObjects = 60;

    private readonly GlobalLevelContainer _catalogue = assets.Load<GlobalLevelContainer>("sequence/catalogue");
    private readonly LocalLevelContainer _order = assets.Load<LocalLevelContainer>("sequence/default");

    /// <summary>Every catalogued level that is made from a room's file.</summary>
    public IEnumerable<(LevelMeta Level, Room Room)> Rooms =>
        from level in _catalogue.Levels
        let room = RoomOf(level)
        where room is not null
        select (level, room);

    /// <summary>The keys of the levels in the order of play, without the linked ones.</summary>
    public IReadOnlyList<string> MainLevels =>
    [
        .. _order.Levels.Select(level => level.LevelName)
            .Except(_catalogue.Levels.SelectMany(level => level.Links).Select(link => link.Id)),
    ];

    public IEnumerable<ContentException> FindMistakes() =>
        OrderProblems().Select(problem => new ContentException(_order.Source, problem)).Concat(
            from each in Rooms
            where each.Room.Id != each.Level.Key
            select new ContentException(each.Room.Source, $"the id must be the level's key, '{each.Level.Key}'"));

    /// <summary>
    /// Counts the group separators before the first separator of another kind, plus one for the
    /// group that needs none: two separators make three groups. The addition binds tighter than the
    /// ??, so a missing room gives 0, not 1.
    /// </summary>
    private static int GroupsOfFirstStage(Room? room) =>
        1 + room?.Sequence.TakeWhile(row => row.Separator is null or Art.Row.Group)
            .Count(row => row.Separator is not null) ?? 0;

    private static bool HasPremium(Room? room) => room?.Sequence.Any(row => row.Separator == Art.Row.Premium) ?? false;

    /// <summary>
    /// Only the part of the key before a '#' names the file. The result is null for a missing asset
    /// and for one that is not a room.
    /// </summary>
    private Room? RoomOf(LevelMeta? level) =>
        assets.Find<Asset>(level?.Scene.Reference.Key.Split('#')[0] ?? "") as Room;

    private HashSet<(int X, int Y)> SlotCells()
    {
        var root = assets.Load<Template>("scene/game-root").Instantiate();
        // The cells are copied into a set of their own before the scene that holds them is
        // destroyed.
        var cells = root.Get<GameRoot>().Cells.ToHashSet();
        root.DestroyNow();
        return cells;
    }

    private IEnumerable<string> OrderProblems()
    {
        // Holds the keys as listed, linked levels included, while the rules for the first three
        // rooms below use MainLevels.
        var listed = _order.Levels.Select(level => level.LevelName).ToList();
        foreach (var key in listed.Where(key => _catalogue.Get(key) is null))
            yield return $"'{key}' is not in the catalogue";
        if (listed.Count < FewestLevels)
            yield return $"the list needs at least {FewestLevels} levels";

        var links = _catalogue.Levels.SelectMany(level => level.Links).ToList();
        var cells = SlotCells();
        foreach (var link in links.Where(link => !cells.Contains(link.Coords)))
            yield return $"'{link.Id}' stands at {link.Coords}, where the game root has no slot";

        var rooms = MainLevels.Select(key => RoomOf(_catalogue.Get(key))).ToList();
        // The rules for single places need three main levels. With fewer the check ends here, and
        // the growth of the rooms is not judged either.
        if (rooms is not [var first, var second, var third, ..])
            yield break;

        // A level without a room counts as zero groups, so it fails this rule and the next two as
        // well.
        if (listed[0] != "Bakery" || GroupsOfFirstStage(first) < 3 || HasPremium(first))
            yield return "the first level is 'Bakery', with three groups in its first stage and no premium stage";
        if (GroupsOfFirstStage(second) < 2)
            yield return "the second level needs two groups in its first stage";
        if (!HasPremium(third))
            yield return "the third level needs a premium stage, for the free ticket";

        foreach (var problem in GrowthProblems(listed))
            yield return problem;
    }

    // Each room in the order of play, linked ones included, is at least as full as the one before.
    private IEnumerable<string> GrowthProblems(List<string> listed)
    {
        var before = 0;
        foreach (var key in listed)
        {
            // Levels that are not made from a room have no count; they are passed over and leave
            // the comparison as it was.
            if (RoomOf(_catalogue.Get(key)) is not { } room)
                continue;

            // Rows without a separator are the objects; the others only divide them into groups
            // and stages.
            var count = room.Sequence.Count(row => row.Separator is null);
            if (count is < FewestObjects or > MostObjects || count < before)
            {
                yield return $"'{key}' has {count} objects; a room has {FewestObjects} to {MostObjects}, "
                    + $"and no fewer than the one before, which has {before}";
            }

            // Keeps the largest count so far. With 30, 28 and 29 objects, both the second and the
            // third room are named, since each is measured against 30.
            before = Math.Max(before, count);
        }
    }
}
