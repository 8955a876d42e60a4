using Package.Core;

namespace Pimlo.Game;

/// <summary>Makes a session's tweezers, in the active scene.</summary>
public interface ITweezersFactory
{
    ITweezers Create();
}

/// <inheritdoc cref="ITweezersFactory"/>
public sealed class TweezersFactory(ITweezersProvider provider, ISceneHandler sceneHandler, DiContainer container)
    : ITweezersFactory
{
    public ITweezers Create()
    {
        var tweezers = container.Instantiate(provider.Get("")).Get<ITweezers>();
        sceneHandler.Accept(tweezers);
        return tweezers;
    }
}
