namespace Package.Core;

/// <summary>A component that owns a container, filled by the installers on and below its object.</summary>
public abstract class Context : Component
{
    /// <summary>Null until the context is installed.</summary>
    public virtual DiContainer Container { get; protected set; } = null!;

    /// <summary>Runs the installers in the tree's order, injects the tree, and gives the container a kernel.</summary>
    protected void Install<TKernel>(DiContainer container, string kernelName) where TKernel : Kernel, new()
    {
        Container = container;
        var components = Owner.FindAll<Component>();
        foreach (var installer in components.OfType<Installer>())
            installer.Install(container);
        components.ForEach(container.Inject);

        // First among the children, so that services are disposed while the scene's objects are still whole.
        new SceneObject(kernelName, Owner) { SiblingIndex = 0 }.Add<TKernel>().ResolveRoots(container);
    }
}

/// <summary>The context of the whole run, made from its template when the first scene needs it.</summary>
public sealed class ApplicationContext : Context
{
    public const string TemplateKey = "scenes/application";

    public static ApplicationContext Instance =>
        Host.Current.World.TopLevel.Select(top => top.Find<ApplicationContext>())
            .FirstOrDefault(found => found is not null)
        ?? Host.Current.Assets.Load<Template>(TemplateKey).Instantiate().Get<ApplicationContext>();

    protected override void Created()
    {
        Owner.OutlivesScene = true;
        Install<Kernel>(new DiContainer(), "Kernel");
    }
}

/// <summary>The context on a scene's root, under the application's.</summary>
public sealed class SceneContext : Context
{
    /// <summary>When false, the scene's own code calls <see cref="Install"/>.</summary>
    [Authored] private bool _installsItself = true;

    public void Install()
    {
        var application = ApplicationContext.Instance;

        // Older in the world than the scene, so that it is torn down after it.
        application.Owner.SiblingIndex = 0;
        Install<Kernel>(new DiContainer(application.Container), "Kernel");
    }

    protected override void Created()
    {
        if (_installsItself)
            Install();
    }
}
