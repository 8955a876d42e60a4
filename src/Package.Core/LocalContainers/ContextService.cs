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

        var owner = existing.FirstOrDefault()?.Owner ?? MakeContext(_subContainersData[name]);
        Context = owner.Find<TContext>();
        if (Context is null)
            return;

        Context.Initialize(new DiContainer(overrideParentContainer ?? globalDiContainer));
        await owner.Get<TInstaller>().InitializeAsync();
    }

    public void DestroyContextChildren<TContext>() where TContext : Component
    {
        if (Host.Current.World.FindLive<TContext>().FirstOrDefault() is not { } context)
            return;

        // An object goes with its parent, so only those still standing are left to destroy.
        foreach (var child in GetChildren(context.Owner).Where(child => !child.IsDestroyed))
            child.DestroyObjectImmediately();
    }

    /// <summary>Every object below a parent, at all depths and in the hierarchy's order; the parent left out.</summary>
    public static List<SceneObject> GetChildren(SceneObject parent) =>
        [.. parent.Children.SelectMany(child => (List<SceneObject>)[child, .. GetChildren(child)])];

    /// <summary>The template of a sub-container's context, or null when its key holds none.</summary>
    public static Template? TryGetTemplate(ISubContainerData data) =>
        Host.Current.Assets.Find<Template>(data.ContextResourcePath);

    public void ClearSubContainer<TContext>(DiContainer? subContainer) where TContext : Component
    {
        DestroyContextChildren<TContext>();
        subContainer?.UnbindAll();
    }

    private static SceneObject MakeContext(ISubContainerData data) =>
        TryGetTemplate(data)?.Instantiate()
            ?? throw new InvalidOperationException($"There is no context template at {data.ContextResourcePath}.");
}
