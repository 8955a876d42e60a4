using Package.Core;

namespace Package.PoolSystem;

public interface IPoolObjectFactory<T>
{
    PoolObject<T> Create();
}

/// <summary>Makes a pooled object from its template, under the pools' root.</summary>
public interface IPoolTemplateFactory
{
    /// <summary>The new object and its component of type <typeparamref name="T"/>, which is null when it has none.</summary>
    (T? Target, SceneObject Instance) Create<T>(Template template) where T : class;
}

/// <summary>Makes objects as their template has them, injecting nothing.</summary>
public sealed class GenericComponentFactory(IPoolComponentHandler handler) : IPoolTemplateFactory
{
    public (T? Target, SceneObject Instance) Create<T>(Template template) where T : class =>
        Pick<T>(template.Instantiate(handler.Root));

    internal static (T? Target, SceneObject Instance) Pick<T>(SceneObject instance) where T : class =>
        (instance as T ?? instance.Find<T>(), instance);
}

/// <summary>Makes objects and injects them from a container.</summary>
public sealed class GenericDiFactory(IPoolComponentHandler handler, DiContainer container) : IPoolTemplateFactory
{
    public (T? Target, SceneObject Instance) Create<T>(Template template) where T : class =>
        GenericComponentFactory.Pick<T>(container.Instantiate(template, handler.Root));
}

public sealed class PoolObjectFactory<T>(
    PoolObjectData data, IPoolTemplateFactory templateFactory, IPoolComponentHandler handler)
    : IPoolObjectFactory<T> where T : class
{
    public PoolObject<T> Create()
    {
        if (Activator.CreateInstance(data.Behavior) is not (Component component and IPoolBehavior behavior))
            throw new InvalidOperationException($"Can't add PoolMarks of type: {data.Behavior}");

        var (target, instance) = templateFactory.Create<T>(data.Template);
        if (target is null)
        {
            instance.DestroyNow();
            throw new InvalidOperationException($"The template of a pool of {typeof(T).Name} has none.");
        }

        instance.Add(component);
        behavior.Initialize(handler.Root);
        return new PoolObject<T>(data.Id, target, instance, behavior);
    }
}
