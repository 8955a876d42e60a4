using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

public interface ITargetProvider
{
    /// <summary>The template of a marker.</summary>
    Template Target { get; }
}

public sealed class TargetConfig : Asset, ITargetProvider
{
    public required Template Target { get; init; }
}

public interface ITargetFactory
{
    /// <summary>Makes the marker of an authored object, where that object is.</summary>
    ITarget Create(IEntity entity, SceneObject root);
}

public sealed class TargetFactory(ITargetProvider provider, IOrvConfig config) : ITargetFactory
{
    public ITarget Create(IEntity entity, SceneObject root)
    {
        var target = provider.Target.Instantiate().Get<ITarget>();
        target.Initialize(entity, config.Visual.TargetType);
        target.Root.MoveUnder(root);
        return target;
    }
}
