namespace Pimlo.Shared;

/// <summary>A position in a list of levels.</summary>
public sealed class SequenceData
{
    public int Index;
}

/// <summary>The player's position in the main branch.</summary>
public interface ISequenceStorage
{
    int Index { get; }

    /// <summary>Stores a position, or 0 for a negative one.</summary>
    void SetLevel(int index);
}

/// <summary>The player's position in the endless branch.</summary>
public interface IInfSequenceStorage : ISequenceStorage;

/// <summary>The player's position among the decor scenes.</summary>
public interface IMetaSequenceStorage : ISequenceStorage;

/// <inheritdoc cref="ISequenceStorage"/>
public class SequenceStorage : StorageBase<SequenceData>, ISequenceStorage
{
    public override string Key => "levels_storage";
    public int Index => Value.Index;

    public void SetLevel(int index) => Change(record => record.Index = Math.Max(index, 0));
}

/// <inheritdoc cref="IInfSequenceStorage"/>
public sealed class InfSequenceStorage : SequenceStorage, IInfSequenceStorage
{
    public override string Key => "infinity_levels_storage";
}

/// <inheritdoc cref="IMetaSequenceStorage"/>
public sealed class MetaSequenceStorage : SequenceStorage, IMetaSequenceStorage
{
    public override string Key => "meta_levels_storage";
}
