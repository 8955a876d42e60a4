/*
 * Makes session instances by pairing an object with a container of its own. CreateInstance copies
 * the template, while Reinitialize keeps the object and renews only the container. Both run the
 * installer and then inject the components, and the SessionInstance constructor leaves the object
 * inactive until it is enabled.
 */
using Package.Core;

namespace Package.Session;

/// <summary>Makes inactive session instances. The arguments go to the installer on the template's root.</summary>
public interface ISessionInstanceFactory
{
    ISessionInstance CreateInstance(ISessionInstance? parent, params object[] args);

    /// <summary>A new instance on another's object, with a fresh container.</summary>
    ISessionInstance Reinitialize(ISessionInstance other, params object[] args);
}

public sealed class SessionInstanceFactory(DiContainer diContainer, Template template, SceneObject root)
    : ISessionInstanceFactory
{
    public ISessionInstance CreateInstance(ISessionInstance? parent, params object[] args)
    {
        var container = ChildOf(parent);
        var instance = template.Instantiate(root, copy => Initialize(container, copy, args));
        return new SessionInstance(container, instance, parent);
    }

    public ISessionInstance Reinitialize(ISessionInstance other, params object[] args)
    {
        // Descends from the parent's container, not from the other instance's, so bindings of the
        // previous session are not inherited.
        var container = ChildOf(other.Parent);
        Initialize(container, other.Instance, args);
        return new SessionInstance(container, other.Instance, other.Parent);
    }

    private static void Initialize(DiContainer container, SceneObject instance, object[] args)
    {
        // The installer must come first, since its bindings are what the components below are
        // injected with. Without an installer the arguments go unused.
        instance.Find<ISessionInstaller>()?.Install(container, args);
        foreach (var component in instance.FindAll<Component>())
        {
            // Caught for each component, so one failed injection is logged and the rest still get
            // theirs. Other exceptions reach the caller.
            try
            {
                container.Inject(component);
            }
            catch (InjectionException exception)
            {
                Host.Current.Log.Error($"{component.GetType().Name} error: {exception}");
            }
        }
    }

    private DiContainer ChildOf(ISessionInstance? parent) => new(parent?.Container ?? diContainer);
}
