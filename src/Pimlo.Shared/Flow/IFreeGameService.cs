namespace Pimlo.Shared;

/// <summary>The way into the free game.</summary>
public interface IFreeGameService : IDisposable
{
    /// <summary>Whether the decor scenes are shown, as they are behind the home screen.</summary>
    bool Visible { get; set; }

    /// <summary>The decor scene that is open for play; null on the selection and outside the free game.</summary>
    string? OpenScene { get; }

    /// <summary>Builds the decor scenes, unless the remote configuration has the free game off.</summary>
    Task Initialize(FreeGameInitializePayload payload, CancellationToken ct);

    /// <summary>Runs one visit.</summary>
    Task<FreeGameResult> Play(FreeGamePayload payload, CancellationToken ct);
}

/// <summary>What the free game is initialised with at start-up.</summary>
public sealed class FreeGameInitializePayload
{
    public static FreeGameInitializePayload Default => new() { Hooks = new APICompositeHook() };

    public IAPICompositeHook Hooks { get; set; } = null!;

    /// <summary>The scene selection's payload, which does not carry the hooks over.</summary>
    public GamePayload ToGamePayload() => new() { Type = GameTypes.FreeContext };
}

/// <summary>What a visit to the free game starts from.</summary>
public sealed class FreeGamePayload
{
    /// <summary>Raised when the free game asks to leave.</summary>
    public event Action<FreeGameResult>? OnExit;

    public static FreeGamePayload Default => new();

    public void CallExit(FreeGameResult result) => OnExit?.Invoke(result);

    public GamePayload ToGamePayload() => new() { Type = GameTypes.FreeContext };
}

/// <summary>What a visit to the free game hands back.</summary>
public sealed class FreeGameResult
{
    public static FreeGameResult Default => new() { Result = ResultTypes.Exit };

    public ResultTypes Result { get; set; }

    public GameResult ToGameResult() => new() { Result = Result };
}
