namespace Pimlo.Shared;

/// <summary>What a visit to the home screen starts from.</summary>
public sealed class MetaPayload
{
    /// <summary>Filled in by the home-screen state.</summary>
    public IMetaCompositeHook Hooks { get; set; } = null!;

    /// <summary>The result of the level that led here, if one did.</summary>
    public GameResult? Results { get; set; }
}
