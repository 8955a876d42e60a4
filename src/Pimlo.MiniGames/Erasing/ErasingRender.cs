namespace Pimlo.MiniGames;

/// <summary>
/// Gathers what its camera sees of the brush into a mask, which is red where the player has rubbed. The camera
/// belongs to the pictures and not to the window, so the mask stays in place whatever the window does.
/// </summary>
public sealed class ErasingRender : Component, ILateUpdate
{
    private static readonly Color Black = new(0, 0, 0, 1);

    [Authored] private Camera _erasingCamera = null!;
    [Authored] private ErasingBrush _brush = null!;

    /// <summary>The side of the square mask, in pixels.</summary>
    [Authored] private int _resolution = 128;

    private RenderTarget? _cameraRenderTexture;
    private RenderTarget? _resultRenderTexture;

    public void Initialize()
    {
        if (_resultRenderTexture is not null)
            return;

        _erasingCamera.Target = _cameraRenderTexture = new RenderTarget(_resolution, _resolution);
        _resultRenderTexture = new RenderTarget(_resolution, _resolution);
        Clear();
    }

    /// <summary>Gives the mask to the material of a picture that covers a box of the world.</summary>
    public void Feed(Material material, Box bounds)
    {
        Initialize();
        material.Set("_MaskTex", _resultRenderTexture!);
        ShaderTools.SetupShader(bounds, material, _erasingCamera);
    }

    public void Clear() => _resultRenderTexture?.Clear(Black);

    public void LateUpdate()
    {
        if (!_brush.IsLive || _cameraRenderTexture is not { } stroke)
            return;

        _erasingCamera.Render();

        // Keeping the brighter of the two leaves the edge soft, however long the brush rests on one spot.
        _resultRenderTexture?.Lighten(stroke);
    }

    protected override void Destroyed()
    {
        _cameraRenderTexture?.Dispose();
        _resultRenderTexture?.Dispose();
    }
}
