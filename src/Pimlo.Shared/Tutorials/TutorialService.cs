/*
 * Keeps two records of tutorials: the shown ones go to storage, the running ones to a set in
 * memory that starts out empty. Starting enters a tutorial in both and reports a step. Completing
 * and stopping take it out of the set, and of these two only completing marks it shown and reports
 * it.
 */
namespace Pimlo.Shared;

/// <inheritdoc cref="ITutorialService"/>
public sealed class TutorialService(ISceneTutorialStorage storage, IAnalyticsService analytics) : ITutorialService
{
    private readonly HashSet<TutorialTypes> _activeTutorials = [];

    public bool EnterFirstSession()
    {
        if (storage.HasPlayed)
            return false;

        // Stored before the answer goes out, so the next call finds it and returns false.
        storage.HasPlayed = true;
        return true;
    }

    public int GetTutorialLevel(TutorialTypes tutorial) => tutorial switch
    {
        TutorialTypes.Gameplay => 0,
        TutorialTypes.TimerMode => 1,
        _ => -1,
    };

    public bool IsTutorialActive(TutorialTypes tutorial) => _activeTutorials.Contains(tutorial);

    public bool IsTutorialActive() => _activeTutorials.Count > 0;

    public bool IsTutorialShown(TutorialTypes tutorial) => storage.IsShown(tutorial);

    public void MarkTutorialStarted(TutorialTypes tutorial)
    {
        _activeTutorials.Add(tutorial);
        storage.SetShown(tutorial);
        TutorialStep(tutorial, "start");
    }

    public void MarkTutorialCompleted(TutorialTypes tutorial)
    {
        // Marked here too, which covers a tutorial that completes without having been started.
        storage.SetShown(tutorial);
        _activeTutorials.Remove(tutorial);
        analytics.TutorialCompleted(tutorial.ToString());
    }

    public void MarkTutorialStopped(TutorialTypes tutorial) => _activeTutorials.Remove(tutorial);

    public void TutorialStep(string tutorial, string step) => analytics.TutorialStep(tutorial, step);

    public void TutorialStep(TutorialTypes tutorial, string step) => TutorialStep(tutorial.ToString(), step);
}
