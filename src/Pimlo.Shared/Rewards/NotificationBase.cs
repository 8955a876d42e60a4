using Package.Core;

namespace Pimlo.Shared;

/// <summary>A badge that shows while there is news.</summary>
public abstract class NotificationBase : Component
{
    [Authored] private SceneObject _root = null!;

    public void UpdateNotification() => _root.Active = HasNotification();

    protected virtual void Subscribe() { }

    protected virtual void Unsubscribe() { }

    protected abstract bool HasNotification();

    protected override void Started()
    {
        Subscribe();
        UpdateNotification();
    }

    protected override void Destroyed() => Unsubscribe();
}

/// <summary>A badge that looks again whenever any decor scene gets stickers or is viewed.</summary>
public abstract class EntityNotificationBase : NotificationBase
{
    [Inject] private IEntityRewardService _rewardService = null!;

    protected IEntityRewardService RewardService => _rewardService;

    protected override void Subscribe() => _rewardService.OnNotification += OnNotification;

    // A badge can be destroyed before it was ever injected.
    protected override void Unsubscribe() => _rewardService?.OnNotification -= OnNotification;

    private void OnNotification(string levelId) => UpdateNotification();
}

/// <summary>Shows while any open decor scene has new stickers.</summary>
public sealed class HasEntityGlobalNotification : EntityNotificationBase
{
    protected override bool HasNotification() => RewardService.HasNotification();
}

/// <summary>Shows while one decor scene is open and has new stickers.</summary>
public sealed class HasEntityOnLevelNotification : EntityNotificationBase
{
    [Authored] private string _levelId = "";

    /// <summary>Names the scene, without refreshing the badge.</summary>
    public void SetupId(string id) => _levelId = id;

    protected override bool HasNotification() => RewardService.HasNotification(_levelId);
}
