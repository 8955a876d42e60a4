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
        banner._text.Text = sentence;
        banner.GoAway().Forget();
        return banner;
    }

    private async Task GoAway()
    {
        await Wait.Seconds(ShownSeconds, Lifetime);
        Owner.Destroy();
    }
}
