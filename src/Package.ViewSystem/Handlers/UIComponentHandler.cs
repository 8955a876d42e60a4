/*
 * Keeps a list of views, parents each added one under _root, and passes interactable and
 * visibility on to them. Showing and hiding do not touch the views: they go to the animation,
 * through Animate, which limits the caller's wait. Both draw their tokens from one run, which
 * Dispose cancels before it disposes the views.
 */
using Package.Core;

namespace Package.ViewSystem;

/// <summary>Holds views under one parent, and animates them with the animation on its object.</summary>
public sealed class UIComponentHandler : Component, IUIHandler
{
    /// <summary>The longest that a show or hide keeps its caller waiting; the animation itself runs on.</summary>
    private const float MAX_DELAY = 1;

    [Authored] private SceneObject _root = null!;
    [Authored] private IHandlerAnimation _animation = null!;

    private readonly List<IUIView> _views = [];
    private readonly LatestRun _run = new();

    public event Action<IUIHandler>? OnAdded;

    public IReadOnlyList<IUIView> Views => _views;
    public SceneObject Root => Owner;

    public bool Interactable
    {
        get;
        set
        {
            // Reaches only the views held now; Add does not apply the stored value to a later one.
            field = value;
            _views.ForEach(view => view.Interactable = value);
        }
    }

    public bool Visibility
    {
        get;
        set
        {
            field = value;
            _views.ForEach(view => view.Visibility = value);
        }
    }

    public void SetState(bool state) => _animation.SetState(state);

    public Task Show(ShowTypes type, CancellationToken ct) => Animate(token => _animation.Show(type, token), ct);

    public Task Hide(ShowTypes type, CancellationToken ct) => Animate(token => _animation.Hide(type, token), ct);

    public IUIHandler Add<T>(T view) where T : IUIView
    {
        _views.Add(view);
        view.Root.SetParent(_root);
        // Raised after the parenting, because AutoOrder answers it by setting sibling places,
        // which count under the new parent.
        OnAdded?.Invoke(this);
        return this;
    }

    public void Remove<T>(T view) where T : IUIView => _views.Remove(view);

    public bool Same(IUIHandler other) => other.Root == Owner;

    public void Dispose()
    {
        _run.Cancel();
        // Loops over a copy, since disposing a registered view leads back to Remove, which changes
        // _views.
        foreach (var view in _views.ToList())
            view.Dispose();
    }

    private Task Animate(Func<CancellationToken, Task> animate, CancellationToken ct)
    {
        // Leaves before Begin, so a call that is already cancelled does not disturb the run in
        // progress.
        if (ct.IsCancellationRequested)
            return Task.CompletedTask;

        var token = _run.Begin(ct);
        return Wait.Any(Wait.TrySeconds(MAX_DELAY, token), animate(token));
    }
}
