using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>What the home screen shows of a level.</summary>
public static class LevelDataExtensions
{
    /// <summary>The progress of the premium stage under way, or else of the level with its linked scene.</summary>
    public static float ShownProgress(this LevelData level)
    {
        var link = level is { ContinuePlay: true, Links: [.., var last] } ? last : level;
        return level.State == LevelStates.InPremiumProgress
            ? link.PremiumProgress
            : (level.BaseProgress + link.BaseProgress) / 2;
    }
}
