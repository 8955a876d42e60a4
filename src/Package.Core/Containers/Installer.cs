namespace Package.Core;

/// <summary>A component that makes bindings in the container of the context on or above its object.</summary>
public abstract class Installer : Component
{
    protected DiContainer Container { get; private set; } = null!;

    public void Install(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }

    protected abstract void InstallBindings();
}

/// <summary>A service that must be started once, by whoever knows when.</summary>
public interface IGameService
{
    Task Initialize(Action? callback = null);
}
