namespace Pimlo.Shared;

/// <summary>What is saved of the free game, besides its scenes.</summary>
public sealed class FreeGameStorageData
{
    public string? LastEditScene = "";
}

/// <summary>Where the player left the free game.</summary>
public interface IFreeGameStorage
{
    /// <summary>The decor scene edited last, or the empty text.</summary>
    string LastEditScene { get; set; }
}

/// <inheritdoc cref="IFreeGameStorage"/>
public sealed class FreeGameStorage : StorageBase<FreeGameStorageData>, IFreeGameStorage
{
    public override string Key => "free_game";

    public string LastEditScene
    {
        get => Value.LastEditScene ?? "";
        set => Change(record => record.LastEditScene = value);
    }
}
