/*
 * Checks when DownloadLevelHook starts fetching later levels and how it deals with a lost network
 * and failed downloads. The first test plays real levels and reads the game's log; the others hand
 * session results to a hook built here with the nested Downloads, which records each request and
 * fails a set number of them.
 */
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class PreloadTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(content: TestRooms.Content);
    private readonly Downloads _downloads = new();
    private readonly DownloadLevelHook _hook;

    /// <summary>
    /// The container fills in the hook's other dependencies, while the config and the download
    /// service are the test's own, so Asked shows only what this hook requested.
    /// </summary>
    public PreloadTests() => _hook = _game.Container.Instantiate<DownloadLevelHook>(
        new DownloadLevelConfig { FromLevel = 3, DownloadTick = 1 }, _downloads);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Winning_the_second_level_starts_the_preload()
    {
        const string start = "[Info] [AssetDelivery] Start preload levels cycle";
        _game.Player.FinishLevel();
        _game.WaitFor<IWinScreenView>();
        Assert.DoesNotContain(start, _game.Log);

        _game.OpenLevel(2);
        _game.Player.FinishLevel();
        _game.WaitFor<IWinScreenView>();

        Assert.Contains(start, _game.Log);
    }

    [Fact]
    public void The_preload_waits_for_the_network_retries_a_failed_level_and_runs_only_once()
    {
        _downloads.Failures = 2;
        _game.Device.IsReachable = false;
        EndLevel(new GamePayload());
        Assert.Empty(_downloads.Asked);

        _game.Device.IsReachable = true;
        EndLevel(new GamePayload());
        EndLevel(new GamePayload());

        // The first two requests fail, so Third is asked for three times before Fourth. No level
        // is fetched twice after success, although three sessions have ended by then.
        Assert.Equal(["Third", "Third", "Third", "Fourth"], _downloads.Asked);
    }

    [Fact]
    public void Only_a_won_ordinary_level_starts_it_and_a_result_without_a_payload_is_no_failure()
    {
        EndLevel(null);
        EndLevel(new GamePayload { Type = GameTypes.Timer });
        EndLevel(new GamePayload(), ResultTypes.Exit);

        Assert.Empty(_downloads.Asked);
    }

    private void EndLevel(GamePayload? payload, ResultTypes result = ResultTypes.Success)
    {
        var levelState = _game.Resolve<ILevelStateService>();
        // Levels 0 and 1 are marked completed so that progress reaches the third level, where
        // FromLevel lets the preload begin.
        levelState.MarkCompleted(0);
        levelState.MarkCompleted(1);
        _game.Finish(_hook.OnSessionEnded(new GameResult { Payload = payload!, Result = result }, default));
        // Finish waits only for the hook's own task; the extra run gives the download cycle time
        // for its ticks and retries.
        _game.Run(6);
    }

    private sealed class Downloads : IContentDownloadService
    {
        public List<string> Asked { get; } = [];
        public int Failures { get; set; }

        /// <summary>
        /// The preload must go through DownloadAhead alone; using either of the other two calls
        /// would throw.
        /// </summary>
        public Task<DownloadResult> Download(LevelMeta meta, CancellationToken ct) => throw new NotSupportedException();

        public Task<DownloadResult> NeedDownload(LevelMeta meta, CancellationToken ct) =>
            throw new NotSupportedException();

        public Task<DownloadResult> DownloadAhead(LevelMeta meta, CancellationToken ct)
        {
            Asked.Add(meta.Key);
            // The key is recorded before the outcome is chosen, so the current request counts:
            // with Failures at 2, requests one and two fail and the third succeeds.
            return Task.FromResult(
                Asked.Count > Failures ? DownloadResult.Done() : DownloadResult.WithException(new IOException()));
        }
    }
}
