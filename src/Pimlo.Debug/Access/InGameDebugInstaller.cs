/*
 * Binds the debug service and the view factory that its constructor asks for, each with its part
 * of the config. The two are bound together or not at all.
 */
using Package.Builds;
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>Binds the debug tools, unless this is a production build without the debugger flag.</summary>
public sealed class InGameDebugInstaller : Installer
{
    [Authored] private InGameDebugConfig _inGameDebugConfig = null!;
    [Authored] private BuildEnvironmentConfig _buildEnvironmentConfig = null!;

    protected override void InstallBindings()
    {
        // The flag is looked up in production builds only, so other builds bind the tools without
        // needing IOrvConfig here.
        if (_buildEnvironmentConfig.IsProduction && !Container.Resolve<IOrvConfig>().DebugEnabled)
            return;

        Container.InstallService<InGameDebugService>().WithArguments(_inGameDebugConfig);
        Container.InstallService<InGameDebugViewFactory>().WithArguments(_inGameDebugConfig.InGameDebugViewConfig);
    }
}
