using System.Text;
using Pimlo.Composition;
using Pimlo.Debug;

namespace Pimlo.Tests;

/// <summary>No sink of the log shows the chat token, whatever brings it there and in whatever form.</summary>
public sealed class LogSecretTests
{
    private const string Token = "xoxb-2207-AbCdEfGhIjKlMnOp";

    /// <summary>
    /// A text that the upload address answers with, and where: a header line that the HTTP stack names as it stands
    /// in its failure, or a chunk's header that it names in the hexadecimal digits of its bytes, in an inner failure.
    /// </summary>
    public static TheoryData<string, string, bool> Forms => new()
    {
        { "an address host, in small letters", $"//{Token.ToLowerInvariant()}.invalid/u", false },
        { "an address path", $"/files/{Token}/u", false },
        { "capitals", Token.ToUpperInvariant(), false },
        { "cut short", Token[..14], false },
        { "HTML entities", Token.Replace("-", "&#45;").Replace("b", "&#x62;"), false },
        { "base64", Convert.ToBase64String(Encoding.UTF8.GetBytes(Token)), false },
        { "base64 at an offset", Convert.ToBase64String(Encoding.UTF8.GetBytes($"id={Token}")), false },
        { "URL-encoded twice", Uri.EscapeDataString(Token).Replace("-", "%252D"), false },
        { "JSON-escaped", Token.Replace("-", @"\u002d").Replace("o", @"\\\o"), false },
        { "an address host, from the HTTP stack", $"http://{Token.ToLowerInvariant()}.invalid/u", true },
        { "an address path, from the HTTP stack", $"http://127.0.0.1/files/{Token}/u", true },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void An_upload_whose_failure_names_the_token_shows_it_in_no_sink(string form, string named, bool inChunk)
    {
        var answer = inChunk
            ? $"HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n{named}\r\n"
            : $"HTTP/1.1 200 OK\r\n{named}\r\n\r\n";
        LoopbackServer? server = null;
        using var chat = server = new LoopbackServer(path => path == "/upload"
            ? Encoding.ASCII.GetBytes(answer)
            : LoopbackServer.Response(200, Encoding.UTF8.GetBytes(
                $$"""{ "ok": true, "upload_url": "{{server!.Address}}upload", "file_id": "F1" }""")));
        using var game = TestGame.Start(Tester.Debugger, settings: $$"""
            { "chatServer": "{{chat.Address}}api", "chatToken": "{{Token}}", "chatChannel": "C1" }
            """);
        var (output, errors) = (new StringWriter(), new StringWriter());
        game.Host.Log.Written += Launcher.Printer(output, errors);
        game.Player.Next();

        game.OpenPage(DebugPageType.Progress);
        game.Click("Export");
        game.RunUntil(() => game.Errors.Any(line => line.Contains("HttpRequestException")));
        game.ExpectError("HttpRequestException");
        game.Press(KeyboardKey.D);
        game.Click("OpenConsole");
        game.Step();

        var console = game.Shown("Lines/Viewport/Content").Children.Select(line => line.Get<Label>().Text);
        var sinks = new Dictionary<string, string>
        {
            ["pimlo.log"] = File.ReadAllText(game.Host.Data["pimlo.log"]),
            ["the standard output"] = $"{output}{errors}",
            // The console breaks a long word with blanks.
            ["the debug console"] = string.Join('\n', console).Replace(" ", ""),
        };
        string[] giveaways = [named, "AbCdEf", "2207-", "41-62-43-64-45-66", "61-62-63-64-65-66"];
        Assert.All(sinks, sink =>
        {
            var failure = inChunk ? "HttpIOException:Receivedchunkheader" : "invalidheaderline:";
            Assert.Contains(failure, sink.Value.Replace(" ", ""));
            Assert.Contains("***", sink.Value);
            Assert.All(giveaways, giveaway =>
                Assert.DoesNotContain(giveaway, sink.Value, StringComparison.OrdinalIgnoreCase));
        });
        Assert.NotEmpty(form);
    }
}
