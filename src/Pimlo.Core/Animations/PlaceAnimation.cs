/*
 * Keeps an entity's animator off until the entity reports OnDone, then starts it if its conditions
 * hold and raises OnStart. After that first start, OnState and OnValid let the animator run only
 * while the entity stays on a valid spot. AnimationSyncBase listens to OnStart and OnDispose, and
 * uses NormalizedTime and Speed to keep animations in step.
 */
using Package.Logging;

namespace Pimlo.Core;

/// <summary>The animation of a placed object.</summary>
public interface IModelAnimation
{
    event Action<IModelAnimation>? OnStart;
    event Action<IModelAnimation>? OnDispose;

    /// <summary>The position within the current loop.</summary>
    float NormalizedTime { get; set; }

    float Speed { get; set; }
}

public enum PlaceConditionsTypes
{
    None,
    IfOnObject,
}

/// <param name="LinkId">The id of the object that this one must stand on.</param>
public sealed record PlaceConditions(PlaceConditionsTypes Condition, string? LinkId)
{
    /// <summary>
    /// IfOnObject fails without a parent, and on a plane whose Origin is not an entity.
    /// </summary>
    public bool HoldsFor(IEntity entity) =>
        Condition == PlaceConditionsTypes.None || (entity.Parent?.Origin is IEntity below && below.Id == LinkId);
}

/// <summary>Plays an entity's animator once it is placed, and pauses it while the entity is moved or invalid.</summary>
public sealed class PlaceAnimation : Component, IModelAnimation
{
    [Authored] private PlaceConditions[] _conditions = [];

    private Animator _animator = null!;
    private IEntity _entity = null!;
    private bool _hasPlayed;

    public event Action<IModelAnimation>? OnStart;
    public event Action<IModelAnimation>? OnDispose;

    public float NormalizedTime
    {
        // Drops the loops already played: 2.25 reads as 0.25.
        get => _animator.NormalizedTime % 1;
        set => _animator.NormalizedTime = value;
    }

    public float Speed
    {
        get => _animator.Speed;
        set => _animator.Speed = value;
    }

    internal static void ReportMisplaced(SceneObject owner) =>
        Log.Game.Error("Object {0} has ObjectAnimation, but doesnt have IEntity or Animator", owner.Name);

    protected override void Created()
    {
        if ((Owner.Find<Animator>(), Owner.Find<IEntity>()) is not ({ } animator, { } entity))
        {
            ReportMisplaced(Owner);
            return;
        }

        (_animator, _entity) = (animator, entity);
        animator.Enabled = false;
        entity.OnDone += _ => Play();
        entity.OnDispose += _ => OnDispose?.Invoke(this);
        entity.OnState += _ => UpdateState();
        entity.OnValid += _ => UpdateState();
    }

    private void Play()
    {
        // With no conditions it plays, since All is true of an empty list.
        _animator.Enabled = _conditions.All(condition => condition.HoldsFor(_entity));
        if (!_animator.Enabled)
            return;

        _hasPlayed = true;
        OnStart?.Invoke(this);
    }

    private void UpdateState()
    {
        var rests = _entity is { State: ObjectStates.Stay, IsValid: true };
        // Before the first start, a change of state must not switch the animator on past its
        // conditions.
        if (_hasPlayed)
            _animator.Enabled = rests;
        // The animator may stop while the view is switched off, which would leave the entity
        // invisible during a drag.
        if (!rests)
            _entity.View.Enabled = true;
    }
}
