using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Chooses whether a session's level keeps its stages, or has one footer for them all.</summary>
public static class LevelBuilderInstaller
{
    public static void Install(DiContainer container)
    {
        var (visual, branch) = (container.Resolve<IOrvConfig>().Visual, container.Resolve<ISequenceManager>().Actual);
        if (visual.FooterType == FooterTypes.Single && branch.Index >= visual.SingleStageMinLevel)
            container.InstallService<SingleLevelBuilder>();
        else
            container.InstallService<LevelBuilder>();
    }
}
