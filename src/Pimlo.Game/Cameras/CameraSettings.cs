namespace Pimlo.Game;

/// <summary>The zoom limits of a play mode.</summary>
public interface ICameraSettings
{
    int MinZoom { get; }
    int MaxZoom { get; }
}

/// <inheritdoc cref="ICameraSettings"/>
public class CameraSettings : ICameraSettings
{
    public int MinZoom { get; init; }
    public int MaxZoom { get; init; }
}
