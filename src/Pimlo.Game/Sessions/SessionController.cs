/*
 * Settles which level a request means, then creates, plays and clears away its session. Play first
 * cancels a running session and waits until it is gone, then PlayImplicitly settles the payload,
 * restarts finished progress, fills the context and runs the session. The request object is
 * changed on the way: its InfinityPlay flag tells the later steps and the session's installer
 * which branch is played.
 */
using Package.Core;
using Package.Session;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Turns a request for a level into a session, and runs one session at a time.</summary>
public interface ISessionController
{
    /// <summary>Cancels the session that runs, waits for its end, and plays the level asked for.</summary>
    Task<GameResult> Play(GamePayload request, CancellationToken ct);
}

/// <summary>What the session controller is doing.</summary>
public enum SessionStates
{
    Ready,
    Playing,

    /// <summary>Waiting for a cancelled session to end.</summary>
    Disposing,
}

/// <inheritdoc cref="ISessionController"/>
public sealed class SessionController(
    IOrvConfig orvConfig,
    ISessionContext context,
    ISequenceManager sequences,
    IGameSessionProvider provider,
    ILevelStateService levelState,
    ILevelMetaProvider metaProvider) : ISessionController, IDisposable
{
    private readonly LatestRun _run = new();
    /// <summary>
    /// Set from the creation of a session until its clean-up is over. Play waits for it to become
    /// null.
    /// </summary>
    private ISession<GameResult, GamePayload>? _session;

    public SessionStates State { get; private set; }

    private ISequence Main => sequences.GetBranch(SequenceTypes.Main);
    private ISequence Endless => sequences.GetBranch(SequenceTypes.Infinity);

    public async Task<GameResult> Play(GamePayload request, CancellationToken ct)
    {
        // The finally block in PlayImplicitly clears the field, so this checks again each frame
        // until the cancelled run has got that far.
        while (_session is not null)
        {
            State = SessionStates.Disposing;
            _run.Cancel();
            await Wait.Frame(ct);
        }

        return await PlayImplicitly(request, _run.Begin(ct));
    }

    public void Dispose() => _run.Cancel();

    private async Task<GameResult> PlayImplicitly(GamePayload request, CancellationToken ct)
    {
        var payload = Settle(request);
        // Comes after Settle, which may mark the request as endless, and before Create, because
        // the session's installer reads the branch index that this can move.
        RestartIfFinished(request, payload);
        context.PreInitialize(payload);

        State = SessionStates.Playing;
        try
        {
            // The session is created with the request but played with the settled payload. It is
            // disposed on leaving the try block, before the finally block clears the field, so a
            // waiting Play cannot start while it is still being disposed.
            using var session = _session = provider.Create(null, request);
            return await session.MakeSession(payload, ct);
        }
        finally
        {
            (_session, State) = (null, SessionStates.Ready);
        }
    }

    private GamePayload Settle(GamePayload request)
    {
        var index = SettleIndex(request);
        var level = request.InfinityPlay ? Endless.Get(Endless.Index) : Main.Get(index);
        // A Default request takes the configured game type except at index 0, where it stays
        // Default. With 10 main levels, a request for 12 gets local index 2 and global index 12.
        // Links to levels that the catalogue lacks are dropped.
        return new GamePayload
        {
            Level = level,
            Type = request.Type == GameTypes.Default && index != 0 ? orvConfig.Game.GameType : request.Type,
            LocalIndex = index,
            GlobalIndex = request.InfinityPlay ? sequences.InfinityGlobalIndex : index,
            InfinityPlay = request.InfinityPlay,
            Links = [.. level.Links.Select(link => metaProvider.Get(link.Id)).OfType<LevelMeta>()],
            Hooks = new APICompositeHook(),
        };
    }

    /// <summary>The level's index in its branch. The request is marked when that is the endless one.</summary>
    private int SettleIndex(GamePayload request)
    {
        // Indexes past the main branch run on into the endless one, whose stored index moves too:
        // with 10 main levels, 12 sets it to 2.
        if (request.LocalIndex >= Main.Count)
        {
            request.InfinityPlay = true;
            return Endless.Index = request.LocalIndex - Main.Count;
        }

        if (request.LocalIndex >= 0)
            return request.LocalIndex;
        // A negative index leaves the choice to the saved progress: the next main level while any
        // is left, then the endless branch where it stands.
        if (!levelState.UseKey(GameConst.Saves.MAIN).AllCompleted())
            return NextMainLevel();

        request.InfinityPlay = true;
        return Endless.Index;
    }

    /// <summary>
    /// A negative answer from GetNextLevel means a search for the first level not completed by
    /// default, which gives 0 when there is none.
    /// </summary>
    private int NextMainLevel() => levelState.GetNextLevel() is >= 0 and var next
        ? next
        : Enumerable.Range(0, Main.Count).FirstOrDefault(level => !levelState.IsDefaultCompleted(level));

    private void RestartIfFinished(GamePayload request, GamePayload payload)
    {
        // Endless progress goes by the global index and main progress by the local one. Requests
        // of other types restart nothing and leave the main index alone.
        if (request.InfinityPlay)
        {
            levelState.UseKey(GameConst.Saves.INFINITY).TryRestart(payload.GlobalIndex);
        }
        else if (request.Type is GameTypes.Default or GameTypes.Timer)
        {
            levelState.UseKey(GameConst.Saves.MAIN).TryRestart(payload.LocalIndex);
            sequences.MainIndex = payload.LocalIndex;
        }
    }
}
