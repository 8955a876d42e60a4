using Package.Core;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>Makes one run of a mini game.</summary>
public interface IMiniGameFactory
{
    IMiniGame Create(MiniGamePayload payload);
}

/// <inheritdoc cref="IMiniGameFactory"/>
public sealed class MiniGameFactory(DiContainer container) : IMiniGameFactory
{
    public IMiniGame Create(MiniGamePayload payload) => container.Instantiate<MiniGame>();
}
