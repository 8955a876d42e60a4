/*
 * Joins two stores into one view of level progress: flags for each level in the state storage, and
 * scene saves in the scene storage. Both are addressed by keys that depend on the current scope,
 * so one level number reads different records in MAIN and in INFINITY. Initialize comes first,
 * because it enters a scope and trims the main branch. After that, marks and questions act on
 * whichever scope UseKey set last, and methods that need another one switch it around their work.
 */
using static Pimlo.Shared.GameConst.Saves;

namespace Pimlo.Shared;

/// <summary>Computes every answer from the saved records, and writes every change to them at once.</summary>
public sealed class LevelStateService(
    IOrvConfig orvConfig,
    ISceneStorage sceneStorage,
    ISequenceManager sequenceManager,
    ILevelStateStorage stateStorage,
    ILevelIconProvider iconProvider,
    ILevelMetaProvider metaProvider) : ILevelStateService
{
    // The level to play next is the first that meets the earliest of these.
    private static readonly Predicate<LevelData>[] NextLevelRules =
    [
        level => level is
        { ContinuePlay: true, ReplayCount: <= 0, State: LevelStates.InProgress or LevelStates.InPremiumProgress },
        level => level is { Completed: false, State: LevelStates.InProgress },
        level => level is { Completed: false, State: LevelStates.InPremiumProgress },
        level => level.State == LevelStates.InProgress,
        level => level.State == LevelStates.InPremiumProgress,
    ];

    /// <summary>
    /// The prefix of state records, derived from Key. UseKey sets the two together, since flags are
    /// found by this one and scene saves by Key.
    /// </summary>
    private string _stateKey = "";

    public string Key { get; private set; } = "";
    public int Changes => stateStorage.Changes;

    private ISequence Main => sequenceManager.GetBranch(SequenceTypes.Main);
    private IEnumerable<int> MainLevels => Enumerable.Range(0, Main.Count);

    public void Initialize()
    {
        // Must come before the removal, which reads the parents' flags through the state prefix.
        UseKey(MAIN);
        if (orvConfig.Game.UseLinkedLevels)
            Main.Remove(LinksNotPlayedAlone());
    }

    public ILevelStateService UseKey(string key)
    {
        (Key, _stateKey) = (key, GetStateKey(key));
        return this;
    }

    public IDisposable UseKeyScope(string key) => new UseKeyScope(this, key);

    public LevelData PrepareCurrantData()
    {
        using var scope = UseKeyScope(MAIN);
        // The scope restores the key it noted when it was opened, so the inner switch to INFINITY
        // is undone as well. An empty main branch counts as completed and leads to the endless
        // level.
        return AllCompleted() ? UseKey(INFINITY).GetData(sequenceManager.InfinityGlobalIndex) : GetData(GetNextLevel());
    }

    public List<LevelData> GetData() => [.. MainLevels.Select(GetData)];

    public LevelData GetData(int level)
    {
        var meta = sequenceManager.GetLevel(level);
        var entry = Entry(level);
        // SceneData fills only the icon, meta and progress values; the flags, number, state and
        // links are added here.
        return SceneData(meta, GetSceneKey(meta.Key, Key)) with
        {
            Index = level,
            DefaultDone = stateStorage.IsDefaultDone(entry),
            PremiumDone = stateStorage.IsPremiumDone(entry),
            PremiumPlay = stateStorage.IsPremiumPlay(entry),
            ContinuePlay = stateStorage.IsContinuePlay(entry),
            ContinueDone = stateStorage.IsContinueDone(entry),
            ContinueAccepted = stateStorage.IsContinueAccepted(entry),
            ContinueSuggested = stateStorage.IsContinueSuggested(entry),
            Completed = stateStorage.IsCompleted(entry),
            ReplayCount = stateStorage.ReplayCount(entry),
            State = GetState(level),
            Links = [.. LinkData(meta)],
        };
    }

    /// <summary>
    /// The order of the tests decides. A linked scene that was accepted but not finished comes
    /// first, so a level with PremiumPlay, PremiumDone and ContinuePlay set but ContinueDone unset
    /// is InPremiumProgress, not PremiumCompleted.
    /// </summary>
    public LevelStates GetState(int level)
    {
        var entry = Entry(level);
        var (premiumPlay, premiumDone) = (stateStorage.IsPremiumPlay(entry), stateStorage.IsPremiumDone(entry));
        if (stateStorage.IsContinuePlay(entry) && stateStorage.IsContinueDone(entry))
            return premiumDone ? LevelStates.PremiumCompleted : LevelStates.BaseCompleted;
        if (stateStorage.IsContinuePlay(entry))
            return premiumPlay ? LevelStates.InPremiumProgress : LevelStates.InProgress;
        if (premiumDone)
            return LevelStates.PremiumCompleted;
        if (premiumPlay)
            return LevelStates.InPremiumProgress;
        if (stateStorage.IsDefaultDone(entry))
            return LevelStates.BaseCompleted;
        // With no flag of play or completion set, a level is open by an explicit unlock or by its
        // turn.
        return IsUnlocked(level) || IsOpened(level) ? LevelStates.InProgress : LevelStates.Locked;
    }

    public bool IsUnlocked(int level) => stateStorage.IsUnlocked(Entry(level));

    /// <summary>
    /// Level 3 needs 0, 1 and 2 completed in the current scope. Level 0 has none before it and is
    /// open; the clamp gives negative numbers the same answer, where Range would throw.
    /// </summary>
    public bool IsOpened(int level) => Enumerable.Range(0, Math.Max(level, 0)).All(IsCompleted);

    public bool IsDefaultCompleted(int level) => stateStorage.IsDefaultDone(Entry(level));

    public int GetCompletedCount()
    {
        using var scope = UseKeyScope(MAIN);
        return MainLevels.Count(IsCompleted);
    }

    public void MarkOpened(int level) => stateStorage.SetUnlocked(Entry(level), true);

    public void MarkPlayPremium(int level, bool play) => stateStorage.SetPremiumPlay(Entry(level), play);

    public void MarkCompleted(int level) => stateStorage.SetDefaultDone(Entry(level), true);

    public void MarkPremiumCompleted(int level) => stateStorage.SetPremiumDone(Entry(level), true);

    public void MarkContinuePlay(int level, bool play) => stateStorage.SetContinuePlay(Entry(level), play);

    public void MarkContinueCompleted(int level) => stateStorage.SetContinueDone(Entry(level), true);

    public void Restart(int level) => Restart(sequenceManager.GetLevel(level).Key);

    public void Restart(string id)
    {
        stateStorage.Restart(_stateKey + id);
        sceneStorage.Clear(GetSceneKey(id, Key));
        // Linked scenes are saved under keys that include the parent and the coordinates, so each
        // is cleared separately. An id without meta has no links to clear.
        foreach (var link in metaProvider.Get(id)?.Links ?? [])
            sceneStorage.Clear(GetSceneKey(link.Id, id, link.Coords, Key));
    }

    public void TryRestart(int level)
    {
        var data = GetData(level);
        // Finished means that no accepted linked scene is pending, and that the premium stage is
        // done or was not chosen after the default one. DefaultDone with PremiumPlay but without
        // PremiumDone is therefore left alone.
        if ((!data.ContinuePlay || data.ContinueDone) && (data.PremiumDone || (data.DefaultDone && !data.PremiumPlay)))
            Restart(data.Id);
    }

    public void TryCopyPremiumCompleteToMain(int level)
    {
        if (Key == MAIN)
            return;

        UseKey(MAIN);
        // Read after the switch, so these are the main branch's flags. A main level whose default
        // stages are not done gets no credit, and one with its premium stage done keeps its own
        // save.
        if (GetData(level) is { DefaultDone: true, PremiumDone: false, Id: var id })
        {
            MarkPlayPremium(level, true);
            MarkPremiumCompleted(level);
            var save = CopyForMain(scope => GetSceneKey(id, scope));
            (save.PlayingPremium, save.PremiumProgress) = (true, 1);
            sceneStorage.Save(save);
        }

        // The marks above write to the current scope, so the switch back has to come after them.
        UseKey(INFINITY);
    }

    public void TryCopyContinueCompleteToMain(int level)
    {
        // Only the first link is credited; a level without links has nothing to copy.
        if (Key == MAIN || sequenceManager.GetLevel(level) is not { Links: [var link, ..] } meta)
            return;

        UseKey(MAIN);
        if (GetData(level) is { DefaultDone: true, ContinueDone: false })
        {
            MarkContinuePlay(level, true);
            MarkContinueCompleted(level);
            var save = CopyForMain(scope => GetSceneKey(meta.Key, scope));
            save.SceneContinued = true;
            sceneStorage.Save(save);
            // The parent's save and the linked scene's save are separate records, so both are
            // copied.
            sceneStorage.Save(CopyForMain(scope => GetSceneKey(meta, link, scope)));
        }

        UseKey(INFINITY);
    }

    public bool AllCompleted() => MainLevels.All(IsCompleted);

    /// <summary>
    /// GetData runs once, and every rule searches that same snapshot. A rule is tried on all levels
    /// before the next one: if level 0 is being replayed and level 2 is in progress for the first
    /// time, the second rule picks 2 before the fourth could pick 0.
    /// </summary>
    public int GetNextLevel() => NextLevelRules.Select(GetData().FindIndex).FirstOrDefault(level => level >= 0, -1);

    public int GetRandomLevel() => Host.Current.Random.Next(Main.Count);

    /// <summary>
    /// The same level has one record in each scope, told apart by the prefix.
    /// </summary>
    private string Entry(int level) => _stateKey + sequenceManager.GetLevel(level).Key;

    private bool IsCompleted(int level) => stateStorage.IsCompleted(Entry(level));

    // A linked level is played alone once its parent is completed without it. Of two parents the first counts.
    private List<string> LinksNotPlayedAlone() =>
    [
        .. MainLevels.Select(sequenceManager.GetLevel)
            .SelectMany(parent => parent.Links.Select(link => (link.Id, Parent: _stateKey + parent.Key)))
            .DistinctBy(link => link.Id)
            .Where(link => !stateStorage.IsCompleted(link.Parent)
                || (stateStorage.IsContinueSuggested(link.Parent) && stateStorage.IsContinueAccepted(link.Parent)))
            .Select(link => link.Id),
    ];

    /// <summary>
    /// Evaluated lazily with the current Key, so GetData spreads it into a list before the scope
    /// can change. Links without meta are skipped.
    /// </summary>
    private IEnumerable<LevelData> LinkData(LevelMeta parent) =>
        from link in parent.Links
        let meta = metaProvider.Get(link.Id)
        where meta is not null
        select SceneData(meta, GetSceneKey(parent, link, Key));

    private LevelData SceneData(LevelMeta meta, string sceneKey)
    {
        var save = sceneStorage.Load(sceneKey);
        return new LevelData
        {
            Meta = meta,
            Icon = iconProvider.Get(meta.Key),
            Progress = save.Progress,
            BaseProgress = save.BaseProgress,
            PremiumProgress = save.PremiumProgress,
        };
    }

    /// <summary>
    /// Builds both keys itself and so does not depend on the current scope. The caller has to save
    /// the result.
    /// </summary>
    private SceneSaveData CopyForMain(Func<string, string> keyIn) =>
        sceneStorage.Load(keyIn(INFINITY)).Copy(keyIn(MAIN));
}
