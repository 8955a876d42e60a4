namespace Pimlo.Debug;

/// <summary>The page that exports, imports and wipes the player's progress.</summary>
public sealed class DebugProgressPagePresenter : DebugPagePresenterBase
{
    [Authored] private TransferProgressTool _progressTool = null!;
    [Authored] private ClearProgressTool _clearProgressTool = null!;

    public override void RefreshView()
    {
        _progressTool.RefreshView();
        _clearProgressTool.RefreshView();
    }
}
