namespace Pimlo.Shared;

/// <summary>A sentence across the top of the screen that goes by itself, and that the pointer passes through.</summary>
public sealed class Banner : Component
{
    private const string Template = "notices/banner";
    private const float ShownSeconds = 6;

    [Authored] private Label _text = null!;

    public string Text => _text.Text;

    /// <summary>Shows a sentence on a banner of its own.</summary>
    public static Banner Show(string sentence)
    {
        var banner = Host.Current.Assets.Load<Template>(Template).Instantiate().Get<Banner>();
        banner.Owner.OutlivesScene = true;
        banner._text.Text = sentence;
        banner.GoAway().Forget();
        return banner;
    }

    // A sentence told while the game starts is read once the loading screen has made way, and not lost with the
    // start-up's scene.
    private async Task GoAway()
    {
        var loading = Host.Shared<Slot<LoadingScreen>>();
        await Wait.Until(() => loading.Value is not { IsDestroyed: false, State: true }, Lifetime);
        await Wait.Seconds(ShownSeconds, Lifetime);
        Owner.Destroy();
    }
}
