/*
 * Turns a type argument into a contract list and registers it with the container. Services are
 * bound by class and made on first use, while models and registries bind an existing object under
 * its static type, so interfaces that only its runtime class has are left out. Signals go to a
 * SignalBus instead.
 */
namespace Package.Core;

/// <summary>The one shape of every binding: a type and all its interfaces, to one instance.</summary>
public static class ContainerExtensions
{
    extension(DiContainer container)
    {
        public Binding InstallService<T>() where T : class => container.Bind(typeof(T), ContractsOf<T>());

        public Binding InstallNonLazy<T>() where T : class => container.InstallService<T>().NonLazy();

        public Binding InstallFactory<T>() where T : class => container.InstallService<T>();

        public Binding InstallModel<T>() where T : class => container.InstallService<T>();

        /// <summary>Binds an object as the type named, not as its own class.</summary>
        public Binding InstallModel<T>(T instance) where T : notnull => container.InstallRegistry(instance);

        public Binding InstallRegistry<T>(T instance) where T : notnull =>
            container.BindInstance(instance, ContractsOf<T>());

        public void InstallSignalAsync<T>() => container.InstallSignal(isAsync: true, typeof(T));

        public void InstallSignalSync<T>() => container.InstallSignal(isAsync: false, typeof(T));

        public void InstallSignalAsyncAbstract<T>() => container.InstallSignal(isAsync: true, ContractsOf<T>());

        public void InstallSignalSyncAbstract<T>() => container.InstallSignal(isAsync: false, ContractsOf<T>());

        private void InstallSignal(bool isAsync, params Type[] contracts)
        {
            // The lookup climbs to the ancestors, so a child container declares its events on a
            // parent's bus when there is one, and binds a new bus only when none is found.
            var bus = container.TryResolve<SignalBus>() ?? (SignalBus)container.InstallModel(new SignalBus()).Instance;
            bus.Declare(contracts, isAsync);
        }
    }

    /// <summary>
    /// T must stay first, because SignalBus.Declare files an event under its first contract.
    /// </summary>
    private static Type[] ContractsOf<T>() => [typeof(T), .. typeof(T).GetInterfaces()];
}
