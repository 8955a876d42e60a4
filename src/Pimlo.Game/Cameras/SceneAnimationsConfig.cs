using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>How the camera moves around one scene. Zooms are half the height of the view, in world units.</summary>
public interface ISceneAnimations
{
    AnimSettings FastTransitionSettings { get; }

    /// <summary>The move and the fades into a linked scene.</summary>
    AnimSettings TransitionSettings { get; }

    AnimSettings DoneAnimation { get; }
    AnimSettings StartAnimation { get; }
    AnimSettings HintAnimation { get; }

    /// <summary>The pulse of a linked scene on offer; its value is the far end of the fade.</summary>
    AnimSettings DoubleScenePulse { get; }

    /// <summary>The widest zoom while more than one scene is shown.</summary>
    int DoubleSceneMaxZoom { get; }

    /// <summary>The zoom at which the finished scene is pictured.</summary>
    int CompleteZoom { get; }

    /// <summary>The zoom at which a linked scene begins.</summary>
    int StartZoom { get; }
}

/// <inheritdoc cref="ISceneAnimations"/>
public sealed class SceneAnimationsConfig : Asset, ISceneAnimations
{
    public AnimSettings FastTransitionSettings { get; init; }
    public AnimSettings TransitionSettings { get; init; }
    public AnimSettings DoneAnimation { get; init; }
    public AnimSettings StartAnimation { get; init; }
    public AnimSettings HintAnimation { get; init; }
    public AnimSettings DoubleScenePulse { get; init; }
    public int DoubleSceneMaxZoom { get; init; }
    public int CompleteZoom { get; init; }
    public int StartZoom { get; init; }
}
