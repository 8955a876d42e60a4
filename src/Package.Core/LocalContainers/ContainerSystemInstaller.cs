/*
 * Binds one ContextService, made on first use, also as IContextService.
 */
namespace Package.Core;

public sealed class ContainerSystemInstaller : Installer
{
    protected override void InstallBindings() => Container.InstallService<ContextService>();
}
