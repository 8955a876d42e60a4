namespace Pimlo.Shared;

/// <summary>Plays mini games, each in a session of its own.</summary>
public interface IMiniGameProvider
{
    /// <summary>Plays one to its end. An unknown id is logged, and answers None at once.</summary>
    Task<MiniGameResult> Play(string id, CancellationToken ct);

    Task<MiniGameResult> Play(MiniGameMeta? meta, CancellationToken ct);
}
