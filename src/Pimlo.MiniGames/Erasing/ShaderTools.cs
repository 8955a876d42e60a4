namespace Pimlo.MiniGames;

/// <summary>Sets up the materials of erasable pictures.</summary>
public static class ShaderTools
{
    /// <summary>Tells a material where a box of the world lies in a camera's view, as fractions of the view.</summary>
    public static void SetupShader(Box bounds, Material material, Camera camera)
    {
        SetCorner("_MinPos", bounds.Min);
        SetCorner("_MaxPos", bounds.Max);

        void SetCorner(string name, Vector2 corner)
        {
            var fraction = camera.WorldToScreen(corner) / camera.ScreenSize;
            material.Set(name, fraction.X, fraction.Y, 0, 0);
        }
    }
}
