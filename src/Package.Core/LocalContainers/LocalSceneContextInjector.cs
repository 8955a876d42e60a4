namespace Package.Core;

/// <summary>Injects the whole current scene from the local container, as far as that succeeds.</summary>
public sealed class LocalSceneContextInjector : Component
{
    protected override void Created()
    {
        foreach (var component in Host.Scenes.Current?.FindAll<Component>() ?? [])
        {
            try
            {
                LocalContext.DiContainer?.Inject(component);
            }
            catch (InjectionException)
            {
                // A scene's component may well need something that only the scene's own container has.
            }
        }
    }
}
