using Package.Core;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>Gives an entity the session's drop rules.</summary>
public interface IEntityBehaviorFactory
{
    IEntityBehavior Create(IEntity entity);
}

public sealed class BehaviorFactory : IEntityBehaviorFactory
{
    public IEntityBehavior Create(IEntity entity) => EntityBehavior.Apply(entity);
}

/// <summary>Makes placeable objects from a scene's catalogue, under the current root.</summary>
public interface IEntityFactory
{
    IEntity Create(string sceneId, string id);
}

public sealed class EntityFactory(
    DiContainer container, IRoot root, IEntityProvider provider, IEntityBehaviorFactory behaviors)
    : IEntityFactory
{
    public IEntity Create(string sceneId, string id)
    {
        var entity = container.Instantiate(provider.Get(sceneId, id).Template, root.Root).Get<IEntity>();
        behaviors.Create(entity);
        return entity;
    }
}
