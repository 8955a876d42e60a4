/*
 * Registers itself as an IInitializable beside the authored catalogue and two services, so that
 * the catalogue receives the injected configuration in Initialize and not while the bindings are
 * being made.
 */
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Binds the sticker catalogue, the reward service and the tooltips.</summary>
public sealed class RewardsInstaller : Installer, IInitializable
{
    [Authored] private MetaGameDataProvider _catalogue = null!;
    [Inject] private IOrvConfig _orvConfig = null!;

    public void Initialize() => _catalogue.Initialize(_orvConfig);

    protected override void InstallBindings()
    {
        Container.InstallModel<IInitializable>(this);
        Container.InstallModel(_catalogue);
        Container.InstallService<EntityRewardService>();
        Container.InstallService<ToolTipService>();
    }
}
