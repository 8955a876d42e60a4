/*
 * Starts the switches of the build page and fills in its labels. InitializeOnStart deals only with
 * the tools and Created only with the labels, so neither uses anything the other sets.
 */
using Package.Builds;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The page with the build's description and six switches.</summary>
public sealed class DebugBuildPagePresenter : DebugPagePresenterBase
{
    [Authored] private BuildInfoConfig _buildInfoConfig = null!;
    [Authored] private FpsTool _fpsTool = null!;
    [Authored] private GreenTool _greenTool = null!;
    [Authored] private ProfilerTool _profilerTool = null!;
    [Authored] private ConsoleTool _consoleTool = null!;
    [Authored] private AdsTool _adsTool = null!;
    [Authored] private TweezersTool _tweezersTool = null!;
    [Authored] private Label _buildVersionText = null!;
    [Authored] private Label _bundleText = null!;
    [Authored] private Label _buildTimeText = null!;

    public override void InitializeOnStart()
    {
        _fpsTool.InitializeOnStart();
        _greenTool.InitializeOnStart();
        _profilerTool.InitializeOnStart();
        // Reads the key that ConsoleAction saves under, so the switch starts as it was left; with
        // nothing saved, the console is off.
        _consoleTool.InitializeOnStart(DataUtility.Get(DebugComponent.ConsoleKey, false));
        // With nothing saved, adverts count as allowed, the opposite of the console's default.
        _adsTool.InitializeOnStart(DataUtility.Get(AdsAction.Key, true));
        _tweezersTool.InitializeOnStart();
    }

    protected override void Created()
    {
        // Joined without a separator: version 1.2 and type Dev would read 1.2Dev.
        _buildVersionText.Text = _buildInfoConfig.BuildAppVersion + _buildInfoConfig.BuildCredentialType;
        _bundleText.Text = _buildInfoConfig.BuildVersionCode;
        _buildTimeText.Text = _buildInfoConfig.BuildTime;
    }
}
