/*
 * Reads LocalContext's shared container on each call, null until one is set.
 */
namespace Package.Core;

public interface ILocalContainerService
{
    DiContainer? GetLocalContainer();
}

public sealed class LocalContainerService : ILocalContainerService
{
    public DiContainer? GetLocalContainer() => LocalContext.DiContainer;
}
