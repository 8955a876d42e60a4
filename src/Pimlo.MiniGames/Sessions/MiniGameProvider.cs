/*
 * Runs one mini game from id to result: the container looks up its meta, a session is created for
 * it, and the session is disposed once its result arrives or it throws.
 */
using Package.Logging;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <inheritdoc cref="IMiniGameProvider"/>
public sealed class MiniGameProvider(IMiniGameContainer container, IMiniGameSessionProvider sessionProvider)
    : IMiniGameProvider
{
    public Task<MiniGameResult> Play(string id, CancellationToken ct) => Play(container.Get(id), ct);

    public async Task<MiniGameResult> Play(MiniGameMeta? meta, CancellationToken ct)
    {
        // Get answers null for an unknown id, which ends here with a default result.
        if (meta is null)
        {
            Log.MiniGames.Error("Meta payload is null");
            return new MiniGameResult();
        }

        var payload = new MiniGamePayload { Meta = meta };
        using var session = sessionProvider.Create(null, payload);
        return await session.MakeSession(payload, ct);
    }
}
