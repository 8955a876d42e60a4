using Package.Core;

namespace Package.PoolSystem;

public interface IPoolObjectFactory<T>
{
    PoolObject<T> Create();
}

/// <param name="container">Injects the new objects, if they are to be injected.</param>
public sealed class PoolObjectFactory<T>(PoolObjectData data, DiContainer? container, IPoolComponentHandler handler)
    : IPoolObjectFactory<T> where T : class
{
    public PoolObject<T> Create()
    {
        if (Activator.CreateInstance(data.Behavior) is not (Component component and IPoolBehavior behavior))
            throw new InvalidOperationException($"Can't add PoolMarks of type: {data.Behavior}");

        var instance = container?.Instantiate(data.Template, handler.Root) ?? data.Template.Instantiate(handler.Root);
        instance.Add(component);
        behavior.Initialize(handler.Root);
        return new PoolObject<T>(data.Id, instance as T ?? instance.Get<T>(), instance, behavior);
    }
}
