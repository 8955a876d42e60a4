using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Hands the selection's camera the zoom limits of the selection, or of the scene played from it.</summary>
public static class CameraLimits
{
    /// <summary>
    /// The camera takes new limits at its next <see cref="ICameraController.Initialize"/>, which it meets once, when
    /// the selection is built; the widest zoom, the one in which the two differ, must hold at once.
    /// </summary>
    public static void ApplyLimits(this ICameraController camera, ICameraSettings settings)
    {
        camera.Setup(settings);
        camera.MaxZoom = settings.MaxZoom;
    }
}
