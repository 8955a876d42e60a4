namespace Pimlo.Shared;

/// <summary>What a mini game starts from.</summary>
public sealed class MiniGamePayload
{
    public MiniGameMeta Meta { get; set; } = null!;
}

/// <summary>What a mini game hands back.</summary>
public sealed class MiniGameResult
{
    public ResultTypes Result { get; set; }
}
