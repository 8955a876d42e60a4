using Package.Core;

namespace Pimlo.Core;

/// <summary>Makes the animation on its object lead or follow those of the same id, once it has started.</summary>
public abstract class AnimationSyncBase : Component, IAnimationSync, IUpdate
{
    [Authored] private IModelAnimation _animation = null!;
    private bool _follows;

    [Authored] public string Id { get; private set; } = "";

    public float Time => _animation.NormalizedTime;
    public float Speed => _animation.Speed;

    [Inject] protected IAnimationSyncService SyncService { get; private set; } = null!;

    protected abstract bool Leads { get; }

    public void Update()
    {
        if (_follows)
            _animation.NormalizedTime = SyncService.Request(Id);
    }

    protected override void Created()
    {
        _animation.OnStart += _ => Join();
        _animation.OnDispose += _ => Leave();
    }

    private void Join()
    {
        Leave();
        _follows = !Leads;
        if (_follows)
            _animation.Speed = 0;
        else
            SyncService.Add(this);
        Update();
    }

    private void Leave()
    {
        _follows = false;
        SyncService.Remove(this);
    }
}

public sealed class AnimationSyncSource : AnimationSyncBase
{
    protected override bool Leads => true;
}

public sealed class AnimationSync : AnimationSyncBase
{
    protected override bool Leads => false;
}

/// <summary>The first of its id to play leads, and the others follow.</summary>
public sealed class AnimationSyncSame : AnimationSyncBase
{
    protected override bool Leads => !SyncService.Contains(this);
}
