/*
 * Tests file uploads and messages to the chat service against a loopback server that records each
 * request. Serve sets up the replies and can refuse one path, Connect starts a host whose settings
 * point at that server, and Upload sends the save file and steps the host until the task ends.
 * Besides the requests themselves, the tests check that the chat token stays out of the log when a
 * reply repeats it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Package.Slack;

namespace Pimlo.Tests;

public sealed class ChatUploadTests
{
    private const string Ask = "/api/files.getUploadURLExternal";
    private const string Send = "/upload";
    private const string Complete = "/api/files.completeUploadExternal";

    [Fact]
    public void A_file_goes_up_in_three_calls()
    {
        using var server = Serve();
        using var host = Connect(server);

        Assert.True(Upload(host));

        Assert.Equal([$"POST {Ask}", $"POST {Send}", $"POST {Complete}"], server.Requests);
        var calls = server.Contents.ToArray();
        // The second call goes to the address that the first reply gave, and must not carry the
        // token.
        Assert.Equal([true, false, true], calls.Select(call => call.Headers.Contains("Authorization: Bearer sesame")));
        // The length is that of the file's content: "progress" has 8 bytes.
        Assert.Equal("filename=save.json&channels=C1&length=8", calls[0].Body);
        Assert.Matches("(?s)name=file; filename=save.json.*\r\nprogress\r\n", calls[1].Body);
        var completion = JsonNode.Parse(calls[2].Body)!;
        Assert.Equal(("F1", "C1"), ($"{completion["files"]![0]!["id"]}", $"{completion["channel_id"]}"));
        // Without (?s) a dot stops at a line end, so each label must have a value on its own line.
        Assert.Matches(
            "^Log: save.json\nBuild: .+\nDevice model: .+\nDevice name: .+\n$", $"{completion["initial_comment"]}");
    }

    /// <summary>
    /// A refusal may be an error status or a 200 whose body says "ok": false. When the first call
    /// is refused there is no upload address, so the upload ends after 1 request.
    /// </summary>
    [Theory]
    [InlineData(Ask, 200, 1, "Error fetching upload URL: ")]
    [InlineData(Ask, 500, 1, "Error fetching upload URL: ")]
    [InlineData(Send, 500, 3, "Error uploading file: ")]
    [InlineData(Complete, 200, 3, "Failed to complete upload: ")]
    public void A_refusal_is_reported_as_a_failure_without_the_token(string call, int status, int calls, string error)
    {
        using var server = Serve(refused: call, status);
        using var host = Connect(server);

        Assert.False(Upload(host));

        host.ExpectError(error);
        Assert.Equal(calls, server.Requests.Count);
        Assert.DoesNotContain(host.Log, line => line.Contains("sesame") || line.Contains("Upload completed"));
    }

    [Theory]
    [InlineData(@"to\/k+en x")]
    [InlineData(@"to\u002fk\u002Ben\u0020x")]
    [InlineData("to%2Fk%2ben+x")]
    [InlineData("to%252Fk%2Ben%20x")]
    [InlineData(@"to\\\/k+en x")]
    public void A_token_that_a_reply_echoes_escaped_is_masked_still(string echoed)
    {
        // The text goes into the JSON as it stands, so backslash escapes are undone only when the
        // reply is parsed, while percent signs survive the parsing.
        using var server = new LoopbackServer(_ => LoopbackServer.Response(
            401, Encoding.UTF8.GetBytes($$"""{ "ok": false, "error": "bad token {{echoed}}" }""")));
        using var host = Connect(server, token: "to/k+en x");

        Assert.False(Upload(host));

        // The whole error value is replaced, "bad token" included, not just the token within it.
        host.ExpectError("Error fetching upload URL: status 401, error ***");
        Assert.DoesNotContain(host.Log, line => line.Contains(echoed) || line.Contains("to/k"));
    }

    /// <summary>The reply's body is left out of the log, and its error code is shown only when it is one.</summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("upper-cased")]
    [InlineData("an HTML entity")]
    [InlineData("base64")]
    [InlineData("a code")]
    public void A_reply_that_echoes_the_token_in_any_form_leaves_it_out_of_the_log(string form)
    {
        const string token = "abcd-123456789012-1234567890123-AbCdEfGhIjKlMnOpQrStUvWx";
        var echo = form switch
        {
            "cut short" => token[..20],
            "upper-cased" => token.ToUpperInvariant(),
            "an HTML entity" => token.Replace("-", "&#45;"),
            "base64" => Convert.ToBase64String(Encoding.UTF8.GetBytes(token)),
            _ => "invalid_auth",
        };
        // Only a value that looks like an error code may be shown; the other forms must come out
        // as asterisks.
        var shown = form == "a code" ? echo : "***";
        // The echo is also in a second field, which must not reach the log by way of the reply's
        // body.
        var refusal = $$"""{ "ok": false, "error": "{{echo}}", "detail": "bad token {{echo}}" }""";
        (string Call, int Status, string Line)[] calls =
        [
            (Ask, 401, "Error fetching upload URL: "),
            (Send, 500, "Error uploading file: "),
            (Complete, 200, "Failed to complete upload: "),
            ("/api/chat.postMessage", 200, "Slack: "),
        ];
        // Each call gets a server and host of its own, so that every log is judged alone.
        foreach (var (call, status, line) in calls)
        {
            using var server = Serve(refused: call, status, refusal);
            using var host = Connect(server, token);

            if (line == "Slack: ")
            {
                new SlackPostMessage((IChatSettings)host.Host.Settings).PostMessage("hello");
                // A refused message is logged as information, not as an error, so there is nothing
                // for ExpectError to take off. The line must be in the log by the time PostMessage
                // returns.
                Assert.Contains($"[Info] Slack: status {status}, error {shown}", host.Log);
            }
            else
            {
                Assert.False(Upload(host));
                host.ExpectError($"{line}status {status}, error {shown}");
            }

            // An error code is meant to be logged, so the echo is looked for only in the other
            // forms. The two slices catch pieces of the token: its first 9 characters in any
            // casing, and the 13 from index 18.
            Assert.DoesNotContain(host.Log, logged => (form != "a code" && logged.Contains(echo))
                || logged.Contains(token[..9], StringComparison.OrdinalIgnoreCase)
                || logged.Contains(token[18..31]));
        }
    }

    [Fact]
    public void A_message_is_one_form()
    {
        using var server = Serve();
        using var host = Connect(server);

        new SlackPostMessage((IChatSettings)host.Host.Settings).PostMessage("hello there");

        Assert.Equal(["POST /api/chat.postMessage"], server.Requests);
        // The body is form-encoded, so the space becomes a plus. Messages use the channel's name,
        // where uploads use its id, C1.
        Assert.Equal("token=sesame&channel=saves&text=hello+there", server.Contents.Single().Body);
    }

    private static LoopbackServer Serve(
        string? refused = null, int status = 200, string refusal = """{ "ok": false, "error": "unknown token sesame" }""")
    {
        // Declared first because the reply quotes the server's own address; the variable is set
        // before a client can know where to connect.
        LoopbackServer? server = null;
        return server = new LoopbackServer(path => path == refused
            ? Answer(status, refusal)
            : Answer(200, $$"""{ "ok": true, "upload_url": "{{server!.Address}}upload", "file_id": "F1" }"""));

        static byte[] Answer(int status, string json) => LoopbackServer.Response(status, Encoding.UTF8.GetBytes(json));
    }

    private static TestHost Connect(LoopbackServer server, string token = "sesame")
    {
        // The first host only provides the data folder. Restart writes the save and the settings
        // there, and the second host starts with them.
        var host = new TestHost();
        host.Restart(("save.json", "progress"), ("settings.json", $$"""
            { "chatServer": "{{server.Address}}api", "chatToken": "{{token}}",
              "chatChannel": "C1", "chatChannelName": "saves" }
            """));
        return host;
    }

    private static bool Upload(TestHost host) =>
        host.Finish(new SlackPostFile((IChatSettings)host.Host.Settings).PostFile(host.Host.Data["save.json"]));
}
