/*
 * Carries one pair of tweezers between its resting parent and the objects it grips. Show hangs it
 * on an object at the hold point, and Hide clears the animator's flag and moves it back under the
 * first parent that Show remembered.
 */
using Pimlo.Core;

namespace Pimlo.Game;

/// <inheritdoc cref="ITweezers"/>
public sealed class TweezersModel : Component, ITweezers
{
    private const string KEY = "Active";

    [Authored] private SpriteRenderer _front = null!;
    [Authored] private SpriteRenderer _back = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private SceneObject _view = null!;
    private SceneObject? _start;
    private (int Front, int Back) _orders;

    public SceneObject Root => Owner;

    bool ITweezers.Enabled
    {
        get => _view.Active;
        set => _view.Active = value;
    }

    public void SetupLayers(int front, int back) => (_front.SortingOrder, _back.SortingOrder) = _orders = (front, back);

    public void Show(IEntity entity)
    {
        _start ??= Owner.Parent;
        Owner.Active = true;
        _animator.SetBool(KEY, true);
        // The parent comes first because the local position depends on it, and the hold point last
        // because zeroing the position would overwrite it.
        Owner.SetParent(entity.Base.Root);
        (Owner.LocalPosition, Owner.Scale) = (Vector3.Zero, Vector2.One);
        Owner.Point = entity.Base.HoldPoint;

        // A scene that is pushed behind a linked one takes the orders of idle tweezers with it.
        SetupLayers(_orders.Front, _orders.Back);
    }

    public void Hide()
    {
        _animator.SetBool(KEY, false);
        // Before any Show there is no remembered parent, so the present one is kept.
        Owner.MoveUnder(_start ?? Owner.Parent);
    }

    public void Dispose() => Owner.Destroy();

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(KEY);

    protected override void Created()
    {
        // Keeps the authored orders, so that a Show without an earlier SetupLayers applies these
        // and not zeros.
        _orders = (_front.SortingOrder, _back.SortingOrder);
        Owner.Active = false;
    }
}
