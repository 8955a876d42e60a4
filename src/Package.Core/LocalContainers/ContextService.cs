namespace Package.Core;

public enum SubContainerNameData
{
    MainLocalContainer,
}

/// <summary>Describes one local sub-container.</summary>
public interface ISubContainerData
{
    SubContainerNameData SubContainerNameData { get; }

    /// <summary>The key of its context's template.</summary>
    string ContextResourcePath { get; }
}

public readonly struct LocalSubContainerService : ISubContainerData
{
    public SubContainerNameData SubContainerNameData => SubContainerNameData.MainLocalContainer;
    public string ContextResourcePath => "LocalContext";
}

/// <summary>Finishes the set-up of a local context that has just been given its container.</summary>
public interface IContainerInstaller
{
    Task InitializeAsync();
}

/// <summary>Makes and clears local sub-containers by name.</summary>
public interface IContextService
{
    /// <summary>Gives a fresh container to the live context of a type, or to one made from its template.</summary>
    Task Initialize<TContext, TInstaller>(SubContainerNameData name, DiContainer? overrideParentContainer = null)
        where TContext : Component, IContext
        where TInstaller : Component, IContainerInstaller;

    void DestroyContextChildren<TContext>() where TContext : Component;
}

public sealed class ContextService(DiContainer globalDiContainer, IEnumerable<ISubContainerData> subContainers)
    : IContextService
{
    private readonly Dictionary<SubContainerNameData, ISubContainerData> _subContainersData =
        subContainers.ToDictionary(data => data.SubContainerNameData);

    public IContext? Context { get; set; }

    public async Task Initialize<TContext, TInstaller>(
        SubContainerNameData name, DiContainer? overrideParentContainer = null)
        where TContext : Component, IContext
        where TInstaller : Component, IContainerInstaller
    {
        var existing = Host.Current.World.FindLive<TContext>();
        existing.ForEach(context => ClearSubContainer<TContext>(context.Container));

        var owner = existing.FirstOrDefault()?.Owner
            ?? Host.Current.Assets.Load<Template>(_subContainersData[name].ContextResourcePath).Instantiate();
        Context = owner.Find<TContext>();
        if (Context is null)
            return;

        Context.Initialize(new DiContainer(overrideParentContainer ?? globalDiContainer));
        await owner.Get<TInstaller>().InitializeAsync();
    }

    public void DestroyContextChildren<TContext>() where TContext : Component
    {
        foreach (var child in Host.Current.World.FindLive<TContext>().FirstOrDefault()?.Owner.Children.ToList() ?? [])
            child.DestroyObjectImmediately();
    }

    public void ClearSubContainer<TContext>(DiContainer? subContainer) where TContext : Component
    {
        DestroyContextChildren<TContext>();
        subContainer?.UnbindAll();
    }
}

public sealed class ContainerSystemInstaller : Installer
{
    protected override void InstallBindings() => Container.InstallService<ContextService>();
}
