namespace Pimlo.Game;

/// <summary>Holds a flag of the camera up. Scopes are not counted: the first one disposed clears the flag.</summary>
public abstract class CameraScope : IDisposable
{
    private readonly Action<bool> _setFlag;

    protected CameraScope(Action<bool> setFlag)
    {
        _setFlag = setFlag;
        Update();
    }

    /// <summary>Sets the flag again, after another scope has cleared it.</summary>
    public void Update() => _setFlag(true);

    public void Dispose() => _setFlag(false);
}

/// <summary>Keeps the player from moving the camera.</summary>
public sealed class DisableInputScope(ICameraController camera) : CameraScope(flag => camera.InputDisabled = flag);

/// <summary>Lets the camera leave its bounds.</summary>
public sealed class DisableClampScope(ICameraController camera) : CameraScope(flag => camera.ClampDisabled = flag);
