using System.Net;
using System.Text;

namespace Orvane;

/// <summary>The publisher's pages for players.</summary>
public interface IHelpPages
{
    Uri GetPrivacyPolicyAddress();

    /// <summary>Opens the support page, and answers its address when the system could not show it.</summary>
    /// <param name="message">What the player wants to say; may be empty.</param>
    Uri? OpenSupport(string message);
}

/// <summary>The addresses of settings.json, or else a short page written to the cache.</summary>
internal sealed class LocalHelpPages(Host host, ITexts texts) : IHelpPages
{
    public Uri GetPrivacyPolicyAddress() => (host.Settings as IHelpSettings)?.Policy ?? WritePage("policy");

    public Uri? OpenSupport(string message)
    {
        var address = (host.Settings as IHelpSettings)?.Support ?? WritePage("support");
        return host.Device.Open(address) ? null : address;
    }

    private Uri WritePage(string name)
    {
        var title = WebUtility.HtmlEncode(texts.Get($"orvane/{name}/title"));
        var text = WebUtility.HtmlEncode(texts.Get($"orvane/{name}/text"));
        var path = Path.Combine(host.Data.Cache, $"{name}.html");
        try
        {
            DataFolder.Write(path, Encoding.UTF8.GetBytes($"""
                <!doctype html>
                <meta charset="utf-8">
                <title>{title}</title>
                <body style="max-width: 32em; margin: 4em auto; font: 20px/1.5 sans-serif; color: #6b4444">
                <h1>{title}</h1>
                <p>{text}</p>
                """));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The address is told all the same, and the next time the page is asked for it is written again.
            host.Log.Error($"The {name} page cannot be written: {exception.Message}");
        }

        return new Uri(path);
    }
}
