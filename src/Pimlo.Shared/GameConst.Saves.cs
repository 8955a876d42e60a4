namespace Pimlo.Shared;

public static partial class GameConst
{
    /// <summary>The scopes in which progress is saved apart, and the keys of their records.</summary>
    public static class Saves
    {
        public const string MAIN = "main";
        public const string FREE = "free_meta";
        public const string INFINITY = "infinity";

        /// <summary>The prefix of a scope's level-state entries.</summary>
        public static string GetStateKey(string? key) => key switch
        {
            MAIN => "",
            FREE => "free_",
            INFINITY => "infinity_",
            _ => "unknown_",
        };

        /// <summary>The save key of a level's own scene in a scope.</summary>
        public static string GetSceneKey(string id, string key) => $"{key}_{id}_0.0";

        /// <summary>The save key of a linked scene in a scope.</summary>
        public static string GetSceneKey(string id, string parentId, (int X, int Y) coords, string key) =>
            FormattableString.Invariant($"{key}_{id}_{parentId}_{coords.X}.{coords.Y}");

        /// <summary>The save key of a level's linked scene in a scope.</summary>
        public static string GetSceneKey(LevelMeta main, LinkedLevel link, string key) =>
            GetSceneKey(link.Id, main.Key, link.Coords, key);
    }
}
