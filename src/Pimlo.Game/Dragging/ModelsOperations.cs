using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>The objects that still glide, peel or fly back. A destroyed object leaves by itself.</summary>
public interface IModelsOperations
{
    bool Any { get; }

    /// <summary>Nothing is moving any more.</summary>
    bool Zero { get; }

    void Add(IEntity? entity);

    void Remove(IEntity? entity);

    bool Contains(IEntity entity);
}

/// <inheritdoc cref="IModelsOperations"/>
public sealed class ModelsOperations : IModelsOperations
{
    private readonly HashSet<IEntity> _operations = [];

    public bool Any => !Zero;
    public bool Zero => _operations.Count == 0;

    public void Add(IEntity? entity)
    {
        if (entity is not null && _operations.Add(entity))
            entity.OnDispose += Remove;
    }

    public void Remove(IEntity? entity)
    {
        if (entity is not null && _operations.Remove(entity))
            entity.OnDispose -= Remove;
    }

    public bool Contains(IEntity entity) => _operations.Contains(entity);
}
