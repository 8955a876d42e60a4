/*
 * Posts one text as a form to the chat service and logs what came back. If a setting is missing,
 * the text is dropped with a log line and nothing is sent.
 */
namespace Package.Slack;

/// <summary>Posts a plain message to the chat channel.</summary>
public sealed class SlackPostMessage(IChatSettings settings)
{
    private Const Const { get; } = new(settings);

    /// <summary>Blocks until the reply has arrived.</summary>
    public void PostMessage(string text)
    {
        var host = Host.Current;
        if (Const.Missing is { } setting)
        {
            host.Log.Info($"The message is skipped: settings.json has no {setting}.");
            return;
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, Const.Method("chat.postMessage"));
        request.Content = new FormUrlEncodedContent(
            [new("token", Const.AccessToken), new("channel", Const.ChanelName), new("text", text)]);
        // The status code is not turned into an exception here, so an error reply is described in
        // the log just like a success.
        using var response = Web.Client.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        host.Log.Info($"Slack: {new ChatReply((int)response.StatusCode, body.ReadToEnd()).Describe(Const)}");
    }
}
