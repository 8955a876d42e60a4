using Package.Core;

namespace Package.PoolSystem;

public interface IPoolComponentHandler
{
    event Action? OnReportCalled;

    /// <summary>Where pooled objects are made and parked.</summary>
    SceneObject Root { get; }
}

public sealed class PoolComponentHandler : Component, IPoolComponentHandler
{
    public event Action? OnReportCalled;

    public SceneObject Root => Owner;

    public void CallReport() => OnReportCalled?.Invoke();

    protected override void Created() => Owner.OutlivesScene = true;
}

/// <summary>Binds the pools. It belongs to the application's container, which outlives the scenes.</summary>
public sealed class PoolSystemInstaller : Installer
{
    [Authored] private PoolSystemConfig[] _configs = [];
    [Authored] private Template _handler = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_handler.Instantiate(Owner).Get<IPoolComponentHandler>());
        Container.InstallService<PoolSystem>();
        Container.InstallService<PoolSourceFactory>();
        Container.InstallService<PoolSourceFactoryProvider>();
        Container.InstallService<PoolConfigProvider>().WithArguments([_configs]);
    }
}

/// <summary>Has pooled objects injected from the container of its scene.</summary>
public sealed class PoolSystemLocalInstaller : Installer
{
    protected override void InstallBindings() => Container.Resolve<IPoolSourceFactoryContainer>().Container = Container;
}
