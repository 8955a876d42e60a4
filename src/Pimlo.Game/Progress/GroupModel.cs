/*
 * Tracks a set of targets and reports when the last of them is done. Initialize subscribes to the
 * targets and must run once, before any finishes; Activate starts them together, and ReportTarget
 * passes each completion on before it checks the whole group.
 */
namespace Pimlo.Game;

/// <summary>Targets whose markers appear together.</summary>
public sealed class GroupModel(List<TargetModel> targets) : IDisposable
{
    private bool _done;
    private bool _active;
    /// <summary>
    /// Separate from _done, which merely reading Done can set before anything has been reported.
    /// </summary>
    private bool _reportedDone;

    /// <summary>Raised once.</summary>
    public event Action<GroupModel>? OnDone;

    public event Action<GroupModel>? OnStart;
    public event Action<GroupModel, TargetModel>? OnTargetDone;

    public List<TargetModel> Targets => targets;

    /// <summary>Once found done, a group stays so.</summary>
    public bool Done => _done = _done || targets.TrueForAll(static target => target.Done);

    public void Initialize() => targets.ForEach(target => target.OnDone += ReportTarget);

    public void Activate()
    {
        // Repeated calls do nothing, so targets are activated and OnStart is raised only once.
        if (_active)
            return;

        _active = true;
        foreach (var (index, target) in targets.Index())
            target.Activate(index);
        OnStart?.Invoke(this);
    }

    public void Dispose() => targets.ForEach(target => target.Dispose());

    private void ReportTarget(TargetModel target)
    {
        OnTargetDone?.Invoke(this, target);
        if (!Done || _reportedDone)
            return;

        // Set before the event, so a handler that causes another target report cannot raise OnDone
        // twice.
        _reportedDone = true;
        OnDone?.Invoke(this);
    }
}
