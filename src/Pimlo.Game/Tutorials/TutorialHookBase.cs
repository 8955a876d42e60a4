/*
 * Gates a one-time lesson on the tutorial service and reports its progress there, passing the
 * derived hook's Type in the check and in the marks, so that both concern the same tutorial.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>A hook that teaches something once, and by default in the main level that its tutorial names.</summary>
public abstract class TutorialHookBase(
    ICameraController cameraController,
    ISequenceManager sequence,
    ITutorialService tutorial,
    IUIContext uiContext,
    ISceneHandler scene) : APIHookBase
{
    public abstract TutorialTypes Type { get; }

    protected ICameraController CameraController => cameraController;
    protected ISequenceManager Sequence => sequence;
    protected ITutorialService Tutorial => tutorial;
    protected IUIContext UiContext => uiContext;
    protected ISceneHandler Scene => scene;

    /// <summary>
    /// Both tests must hold: once the main index has moved past the tutorial's level, the hook
    /// stays off even if the tutorial was not shown.
    /// </summary>
    public override bool IsActive() =>
        !Tutorial.IsTutorialShown(Type) && Sequence.MainIndex == Tutorial.GetTutorialLevel(Type);

    protected void MarkStarted() => Tutorial.MarkTutorialStarted(Type);

    protected void TutorialStep(string step) => Tutorial.TutorialStep(Type, step);

    protected void MarkCompleted() => Tutorial.MarkTutorialCompleted(Type);

    protected void MarkStopped() => Tutorial.MarkTutorialStopped(Type);
}
