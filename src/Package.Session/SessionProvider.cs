using Package.Core;

namespace Package.Session;

/// <summary>
/// Makes its object for the first session, and gives it a fresh container for each later one. A session is made
/// from the instance's container, with the instance as its argument.
/// </summary>
public abstract class SessionProvider<TResult, TPayload, TSession>(
    DiContainer container, Template template, SceneObject root) : ISessionProvider<TResult, TPayload>
    where TSession : ISession<TResult, TPayload>
{
    private readonly SessionInstanceFactory _factory = new(container, template, root);
    private ISessionInstance? _instance;

    public ISession<TResult, TPayload> Create(ISessionInstance? parent, TPayload payload)
    {
        _instance = _instance is null
            ? _factory.CreateInstance(parent, [payload!])
            : _factory.Reinitialize(_instance, [payload!]);
        return _instance.Container.Instantiate<TSession>(_instance);
    }

    public void Enable() => _instance?.Enable();

    public void Disable() => _instance?.Disable();
}
