using Package.Core;

namespace Package.Session;

public interface ICustomInstaller
{
    void Install(DiContainer diContainer, IReadOnlyList<object>? args);
}

/// <summary>Marks the installer on a session template's root.</summary>
public interface ISessionInstaller : ICustomInstaller;

/// <summary>An installer that is run for each new container, with arguments.</summary>
public abstract class CustomInstaller : Component, ICustomInstaller
{
    public DiContainer Container { get; private set; } = null!;
    public IReadOnlyList<object> Args { get; private set; } = [];

    public void Install(DiContainer diContainer, IReadOnlyList<object>? args)
    {
        (Container, Args) = (diContainer, args ?? []);
        InstallBindings();
    }

    protected abstract void InstallBindings();
}
