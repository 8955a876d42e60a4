/*
 * Binds itself as an initializable, so that the container calls Initialize, which puts the console
 * into the scene when both the build and the stored preference allow it.
 */
using Package.Builds;
using Package.Core;
using Pimlo.Core;

namespace Pimlo.Shared;

/// <summary>Shows the log console where debugging is allowed, unless it has been switched off.</summary>
public sealed class DebugComponent : Installer, IInitializable
{
    /// <summary>The preference that switches the console.</summary>
    public const string ConsoleKey = "debug_console_key";

    [Authored] private BuildEnvironmentConfig _buildEnvironmentConfig = null!;
    [Authored] private Template _console = null!;
    [Inject] private IOrvConfig _orvConfig = null!;

    public BuildEnvironment BuildEnvironment => _buildEnvironmentConfig.BuildEnvironment;

    public void Initialize()
    {
        // A build outside production passes whatever the remote flag says; a production build
        // passes only with DebugEnabled on.
        if (!_buildEnvironmentConfig.IsProduction || _orvConfig.DebugEnabled)
            InitializeConsole();
    }

    protected override void InstallBindings() => Container.BindInstance(this, typeof(IInitializable));

    private void InitializeConsole()
    {
        // The preference counts as on when nothing is stored, and writing it back leaves an
        // explicit value under the key from the first run.
        var isWanted = DataUtility.Get(ConsoleKey, true);
        DataUtility.Save(isWanted, ConsoleKey);
        if (isWanted)
            Container.Instantiate(_console);
    }
}
