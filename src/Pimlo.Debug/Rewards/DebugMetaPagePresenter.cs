/*
 * Builds one sticker tool per configured decor scene when the menu is set up, and refreshes only
 * the shared rewards button afterwards. A separate button marks a fixed run of main levels as
 * opened and completed.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The page that opens decor scenes and gives their stickers.</summary>
public sealed class DebugMetaPagePresenter : DebugPagePresenterBase
{
    private const int UnlockedLevels = 100;

    [Authored] private MetaGameDataProvider _metaConfig = null!;
    [Authored] private Template _toolTemplate = null!;
    [Authored] private MetaRewardsTool _rewardsTool = null!;
    [Authored] private SceneObject _toolsContainer = null!;
    [Authored] private Button _unlockScenesButton = null!;
    [Inject] private ILevelStateService _stateService = null!;
    [Inject] private DiContainer _diContainer = null!;

    public override void InitializeOnStart()
    {
        // Must run once per page: a second call would attach the handler again and add a second
        // set of scene tools.
        _unlockScenesButton.Clicked += UnlockAllScenes;
        foreach (var scene in _metaConfig.Levels)
            _diContainer.Instantiate(_toolTemplate, _toolsContainer).Get<UnlockIconsTool>().Initialize(scene);
    }

    public override void RefreshView() => _rewardsTool.RefreshView();

    private void UnlockAllScenes()
    {
        // The marks are made under the main branch's save key, for levels 0 to 99.
        using var scope = _stateService.UseKeyScope(GameConst.Saves.MAIN);
        for (var level = 0; level < UnlockedLevels; level++)
        {
            _stateService.MarkOpened(level);
            _stateService.MarkCompleted(level);
        }
    }
}
