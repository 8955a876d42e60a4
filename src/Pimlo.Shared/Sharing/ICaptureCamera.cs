namespace Pimlo.Shared;

/// <summary>Photographs the scenes of a level.</summary>
public interface ICaptureCamera
{
    /// <summary>A picture of the middle square of the screen's shape, without the interface.</summary>
    Texture Capture();
}
