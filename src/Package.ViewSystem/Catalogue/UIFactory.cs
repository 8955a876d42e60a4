/*
 * Instantiates a template through the container, the typed form then taking the view from the new
 * object; parenting and registering are left to the caller.
 */
using Package.Core;

namespace Package.ViewSystem;

/// <summary>Makes injected views, outside any layer.</summary>
public interface IUIFactory
{
    T Create<T>(ViewData data) where T : class, IUIView;

    SceneObject Create(ViewData data);
}

public sealed class UIFactory(DiContainer container) : IUIFactory
{
    public T Create<T>(ViewData data) where T : class, IUIView => Create(data).Get<T>();

    public SceneObject Create(ViewData data) => container.Instantiate(data.Template);
}
