namespace Pimlo.Shared;

/// <summary>A position in a list of levels.</summary>
public sealed class SequenceData
{
    /// <summary>
    /// The highest position kept: far beyond any player's, and low enough that a branch's levels can be added to it.
    /// </summary>
    public const int Most = int.MaxValue / 2;

    public int Index;
}

/// <summary>The player's position in the main branch.</summary>
public interface ISequenceStorage
{
    /// <summary>The stored position, read as it is written: never below 0, nor above <see cref="SequenceData.Most"/>.</summary>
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
    public int Index => Math.Clamp(Value.Index, 0, SequenceData.Most);

    public void SetLevel(int index) => Change(record => record.Index = Math.Clamp(index, 0, SequenceData.Most));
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
