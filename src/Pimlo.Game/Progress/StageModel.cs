/*
 * Tracks the progress of an ordered list of groups, working out score, goal and completion from
 * the groups on every read instead of storing them. Initialize subscribes to the groups and passes
 * their events on with this stage attached, while ReportGroup decides when the whole stage is
 * finished. Call Initialize once: a second call would subscribe again and repeat the group and
 * target events.
 */
namespace Pimlo.Game;

/// <summary>Groups whose objects are in the footer together.</summary>
public sealed class StageModel(int index, List<GroupModel> groups, bool isPremium) : IDisposable
{
    private bool _reportedDone;

    /// <summary>Raised once.</summary>
    public event Action<StageModel>? OnDone;

    /// <summary>Raised on every write of <see cref="Active"/>.</summary>
    public event Action<StageModel>? OnActive;

    public event Action<StageModel, GroupModel>? OnGroupDone;
    public event Action<StageModel, GroupModel>? OnGroupStart;
    public event Action<StageModel, GroupModel, TargetModel>? OnTargetDone;

    public int Index => index;
    public List<GroupModel> Groups => groups;
    public bool IsPremium => isPremium;
    /// <summary>
    /// An empty list counts as done, and Group is then null.
    /// </summary>
    public bool Done => groups.TrueForAll(static group => group.Done);

    /// <summary>The first group that is not done, or else the last.</summary>
    public GroupModel? Group => groups.Find(static group => !group.Done) ?? groups.LastOrDefault();

    public IEnumerable<TargetModel> Targets => groups.SelectMany(group => group.Targets);
    /// <summary>
    /// With groups of 3 and 2 targets and only the first complete, Score is 3, Goal 5 and Remaining
    /// 2.
    /// </summary>
    public int Score => Targets.Count(target => target.Done);
    public int Goal => Targets.Count();
    public int Remaining => Goal - Score;

    /// <summary>This is the level's current stage.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            OnActive?.Invoke(this);
        }
    }

    public void Initialize()
    {
        foreach (var group in groups)
        {
            group.Initialize();
            group.OnDone += ReportGroup;
            group.OnStart += _ => OnGroupStart?.Invoke(this, group);
            group.OnTargetDone += (_, target) => OnTargetDone?.Invoke(this, group, target);
        }
    }

    public void Dispose() => groups.ForEach(group => group.Dispose());

    private void ReportGroup(GroupModel group)
    {
        // The flag is set before the event and never reset, so finishing a group again cannot
        // repeat OnDone. On the last group, OnDone comes before OnGroupDone.
        if (Done && !_reportedDone)
        {
            _reportedDone = true;
            OnDone?.Invoke(this);
        }

        OnGroupDone?.Invoke(this, group);
    }
}
