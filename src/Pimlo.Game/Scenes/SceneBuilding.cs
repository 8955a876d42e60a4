using Package.Logging;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Builds a level's scenes, and owns up to the player when a file of the level does not load.</summary>
internal static class SceneBuilding
{
    /// <summary>
    /// Builds the scenes, or logs the mistake and tells the player in a notice, and answers whether they were built.
    /// Nothing is saved of a level that was not built, so the player goes home with everything as it was.
    /// </summary>
    public static async Task<bool> TryCreate(
        this ISceneBuilder builder, LevelMeta level, IUIManager uiManager, CancellationToken ct)
    {
        try
        {
            await builder.Create(level, ct);
            return true;
        }
        catch (ContentException mistake)
        {
            Log.Game.Error("The level {0} does not load: {1}", level.Key, mistake.Message);
            await uiManager.CreateWithController<NoticeController, INoticePopup>()
                .Request("notice/level/title", "notice/level/text", "", ct);
            return false;
        }
    }
}
