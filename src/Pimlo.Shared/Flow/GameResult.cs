namespace Pimlo.Shared;

/// <summary>What a level hands back.</summary>
public sealed class GameResult
{
    /// <summary>The very payload that the level was played from. A preview leaves it out.</summary>
    public GamePayload Payload { get; set; } = null!;

    public ResultTypes Result { get; set; }
    public ExitTypes Exit { get; set; }
    public IReadOnlyList<object> Args { get; set; } = [];
}
