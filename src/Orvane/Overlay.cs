namespace Orvane;

/// <summary>The SDK's own screens, which stand apart from the game's and outlive its scenes.</summary>
internal static class Overlay
{
    public static T Open<T>(string template) where T : Component
    {
        var screen = Host.Current.Assets.Load<Template>(template).Instantiate();
        screen.OutlivesScene = true;
        return screen.Get<T>();
    }
}
