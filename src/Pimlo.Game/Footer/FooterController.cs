/*
 * Keeps the footer's icons in step with the level being played. Setup listens to the scene
 * handler, and each scene change attaches the controller to that level's stage starts. A stage
 * start then discards the old icons and makes new ones, which ViewMap holds by target key for the
 * drag controllers.
 */
using Package.ViewSystem;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>Fills a level's footer, as each stage starts, with an icon for every object still to be placed.</summary>
public sealed class FooterController(
    IFooterView view, ISceneHandler scene, IUIContext uiContext, IEntityProvider entityProvider)
    : FooterControllerBase<FooterController, IFooterView>(view, scene)
{
    public bool CanActivateHint => View.CanActivateHint;

    public override FooterController Setup(CancellationToken ct)
    {
        Scene.OnSceneChanged += OnSceneChanged;
        Scene.OnSceneForget += OnSceneForget;
        View.OnBegin += CallBegin;
        View.OnDispose += OnViewDispose;
        // Called by hand so that the level already current is wired up without waiting for a
        // change.
        OnSceneChanged(Scene);
        return this;
    }

    /// <summary>Scrolls to an icon and moves the pointing hand from it to a target.</summary>
    public Task ActivateHint(IEntityIcon icon, ITarget target, CancellationToken ct) =>
        View.ActivateHint(icon, target, ct);

    public void ClearIcons()
    {
        View.ClearIcons();
        ViewMap.Clear();
    }

    private void OnSceneChanged(ISceneModel active)
    {
        // Subscribed before the view adds its own handler in Initialize, so the icons are made
        // before the view moves the strip to the stage's layer.
        Level.OnStageStart += OnStageStart;
        View.Initialize(Level);
    }

    /// <summary>
    /// Level is read from the scene handler, so this detaches the right level only while the
    /// forgotten one is still current.
    /// </summary>
    private void OnSceneForget(ISceneModel forgotten) => Level.OnStageStart -= OnStageStart;

    private void OnViewDispose(IUIView disposed)
    {
        Scene.OnSceneChanged -= OnSceneChanged;
        Scene.OnSceneForget -= OnSceneForget;
    }

    private void OnStageStart(StageModel stage)
    {
        if (!Level.AllDone)
            CreateIcons(stage);
    }

    private void CreateIcons(StageModel stage)
    {
        ClearIcons();
        foreach (var target in RandomOrder(stage.Targets.Where(each => !each.Done)))
        {
            var icon = ViewMap[target.Pk] = uiContext.Instantiate<IEntityIcon>()!;
            View.AddIcon(icon, entityProvider.Get(Scene.Id, target.Id));
        }

        View.AnimateIcons();
        View.SetupIcons();
    }

    /// <summary>The authored footer order, with everything that is not frozen shuffled among the places left.</summary>
    private IEnumerable<TargetModel> RandomOrder(IEnumerable<TargetModel> targets)
    {
        var entries = Scene.OrderEntities;
        var sorted = targets.OrderBy(EntryOf).ToList();
        var loose = sorted.Where(target => !IsFrozen(target)).ToArray();
        Host.Current.Random.Shuffle(loose);

        var shuffled = new Queue<TargetModel>(loose);
        // Frozen targets keep their places and the rest are dealt out in shuffled order: with B
        // frozen in A, B, C, D and the others shuffled to D, A, C, the result is D, B, A, C.
        return [.. sorted.Select(target => IsFrozen(target) ? target : shuffled.Dequeue())];

        // A target without an entry gets -1, so it sorts to the front and counts as not frozen.
        int EntryOf(TargetModel target) => entries.FindIndex(entry => entry.Same(target.Reference));

        bool IsFrozen(TargetModel target) => entries.ElementAtOrDefault(EntryOf(target)) is { Freeze: true };
    }
}
