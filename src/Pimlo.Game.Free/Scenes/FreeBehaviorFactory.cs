using Pimlo.Core;
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Gives a sticker the drop rules of the free game.</summary>
public sealed class FreeBehaviorFactory : IEntityBehaviorFactory
{
    public IEntityBehavior Create(IEntity entity) => FreeEntityBehavior.Apply(entity);
}
