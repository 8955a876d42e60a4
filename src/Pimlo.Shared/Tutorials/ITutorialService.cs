namespace Pimlo.Shared;

/// <summary>Which tutorials have been shown and which are running.</summary>
public interface ITutorialService
{
    /// <summary>True on the first call ever for this player.</summary>
    bool EnterFirstSession();

    /// <summary>The main-branch index at which a level tutorial runs, or -1.</summary>
    int GetTutorialLevel(TutorialTypes tutorial);

    bool IsTutorialActive(TutorialTypes tutorial);

    /// <summary>Whether any tutorial is running.</summary>
    bool IsTutorialActive();

    bool IsTutorialShown(TutorialTypes tutorial);

    /// <summary>From now on the tutorial counts as shown, even if it is interrupted.</summary>
    void MarkTutorialStarted(TutorialTypes tutorial);

    void MarkTutorialCompleted(TutorialTypes tutorial);

    /// <summary>The tutorial runs no longer. Nothing is saved or reported.</summary>
    void MarkTutorialStopped(TutorialTypes tutorial);

    /// <summary>Reports a step to analytics.</summary>
    void TutorialStep(string tutorial, string step);

    /// <summary>Reports a step to analytics under the tutorial's name.</summary>
    void TutorialStep(TutorialTypes tutorial, string step);
}
