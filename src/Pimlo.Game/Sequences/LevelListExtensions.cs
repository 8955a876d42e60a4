using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Finding levels in a list by their keys.</summary>
internal static class LevelListExtensions
{
    public static int IndexOfKey(this List<LevelMeta> levels, string id) => levels.FindIndex(level => level.Key == id);

    /// <summary>Removes the first level of each key, and answers whether there was any.</summary>
    public static bool RemoveByKey(this List<LevelMeta> levels, IEnumerable<string> ids)
    {
        var countBefore = levels.Count;
        foreach (var index in ids.Select(levels.IndexOfKey).Where(index => index >= 0))
            levels.RemoveAt(index);
        return levels.Count < countBefore;
    }
}
