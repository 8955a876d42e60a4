/*
 * Covers and uncovers the screen through an animator bool and a movable mask. Both Show overloads
 * and Hide end in Play, which sets the bool, raises the start event and returns a wait of
 * _duration. The instant forms go through Jump, which raises no event and waits for nothing. The
 * wait follows _duration and not the animator, so the two have to be kept in step.
 */
using Package.Core;

namespace Pimlo.Shared;

/// <summary>Covers the screen while one scene gives way to the next. A cancelled wait ends early and quietly.</summary>
public interface ISceneTransition
{
    event Action? OnShowStart;
    event Action? OnHideStart;

    void InstantShow();

    void InstantHide();

    Task Show(CancellationToken ct);

    /// <summary>Spreads the cover from a point of the world.</summary>
    Task Show(Vector3 point, CancellationToken ct);

    Task Hide(CancellationToken ct);
}

/// <inheritdoc cref="ISceneTransition"/>
public sealed class SceneTransition : Component, ISceneTransition
{
    private const string BOOL_KEY = "Active";
    private const string ACTIVE = "Transition_Shown";
    private const string HIDDEN = "Transition_Hidden";

    [Authored] private float _duration;
    [Authored] private SceneObject _root = null!;
    [Authored] private SceneObject _mask = null!;
    [Authored] private SceneObject _maskDefault = null!;
    [Authored] private Animator _animator = null!;

    public event Action? OnShowStart;
    public event Action? OnHideStart;

    public void InstantShow() => Jump(active: true);

    public void InstantHide() => Jump(active: false);

    public Task Show(CancellationToken ct) => Show(_maskDefault.Position, ct);

    public Task Show(Vector3 point, CancellationToken ct) => Play(active: true, point, OnShowStart, ct);

    public Task Hide(CancellationToken ct) => Play(active: false, _maskDefault.Position, OnHideStart, ct);

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(BOOL_KEY, ACTIVE, HIDDEN);

    private void Jump(bool active)
    {
        // Set along with the trigger, so that the bool agrees with the state the animator is sent
        // to.
        _animator.SetBool(BOOL_KEY, active);
        _animator.Trigger(active ? ACTIVE : HIDDEN);
        _root.Active = active;
    }

    private Task Play(bool active, Vector3 point, Action? started, CancellationToken ct)
    {
        _animator.SetBool(BOOL_KEY, active);
        _mask.Position = point;
        // Null without subscribers. Handlers run after the mask has moved and before the wait
        // begins, so one that throws keeps the wait from starting.
        started?.Invoke();
        // A duration of zero or less completes at once, even if the token is already cancelled.
        return _duration > 0 ? Wait.TrySeconds(_duration, ct) : Task.CompletedTask;
    }
}

/// <summary>Binds the scene's transition.</summary>
public sealed class SceneTransitionInstaller : Installer
{
    [Authored] private SceneTransition _sceneTransition = null!;

    protected override void InstallBindings() => Container.InstallModel(_sceneTransition);
}
