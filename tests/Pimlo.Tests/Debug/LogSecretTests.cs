using System.Text;
using System.Text.RegularExpressions;
using Pimlo.Composition;
using Pimlo.Debug;

namespace Pimlo.Tests;

/// <summary>No sink of the log shows the chat token, whatever brings it there and in whatever form.</summary>
public sealed partial class LogSecretTests
{
    private const string Token = "xoxb-2207-AbCdEfGhIjKlMnOp";

    private static readonly byte[] Utf16 = Encoding.Unicode.GetBytes(Token);

    private static readonly string[] Giveaways = ["AbCdEf", "2207-", "41-62-43-64-45-66", "61-62-63-64-65-66"];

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

    /// <summary>
    /// The token as a chat server may quote it back after its status, which the HTTP stack names in its failure as it
    /// stands: in UTF-16, with something that the log writes as a code between its letters, or in a form of its own.
    /// </summary>
    public static TheoryData<string, byte[]> Quotings => new()
    {
        { "UTF-16, the small end first", Utf16 },
        { "UTF-16, the big end first", Encoding.BigEndianUnicode.GetBytes(Token) },
        { "UTF-16 in capitals", Encoding.Unicode.GetBytes(Token.ToUpperInvariant()) },
        { "a control character between letters", Encoding.Latin1.GetBytes(Between(Token, "\x01\x1b")) },
        { "a code between letters", Encoding.ASCII.GetBytes(Between(Token, @"\u0000")) },
        { "a code escaped twice between letters", Encoding.ASCII.GetBytes(Between(Token, @"\\u001f")) },
        { "URL-encoded NULs between letters", Encoding.ASCII.GetBytes(Between(Token, "%00")) },
        { "UTF-16, URL-encoded", Encoding.ASCII.GetBytes(string.Concat(Utf16.Select(value => $"%{value:X2}"))) },
        { "UTF-16 as hexadecimal digits", Encoding.ASCII.GetBytes(BitConverter.ToString(Utf16)) },
        { "UTF-16 in base64", Encoding.ASCII.GetBytes(Convert.ToBase64String(Utf16)) },
    };

    /// <summary>A code that the log writes for a control character, and a control character itself.</summary>
    [GeneratedRegex(@"\\+u00[01][0-9a-f]|\\+u00[79][0-9a-f]|[\x00-\x1f\x7f-\x9f]", RegexOptions.IgnoreCase)]
    private static partial Regex Control { get; }

    [Theory]
    [MemberData(nameof(Forms))]
    public void An_upload_whose_failure_names_the_token_shows_it_in_no_sink(string form, string named, bool inChunk)
    {
        var answer = inChunk
            ? $"HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n{named}\r\n"
            : $"HTTP/1.1 200 OK\r\n{named}\r\n\r\n";

        var sinks = Sinks(Encoding.ASCII.GetBytes(answer));

        string[] giveaways = [named, .. Giveaways];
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

    [Theory]
    [MemberData(nameof(Quotings))]
    public void A_chat_server_that_quotes_the_token_after_its_status_shows_it_in_no_sink(string form, byte[] quoted)
    {
        var sinks = Sinks([.. "HTTX/1.1 200 "u8, .. quoted, .. "\r\n\r\n"u8]);

        string[] giveaways = [Token, Convert.ToBase64String(Utf16)[..20], .. Giveaways];
        Assert.All(sinks, sink =>
        {
            Assert.Contains("HttpRequestException", sink.Value);
            Assert.Contains("***", sink.Value);
            // Whatever the sink writes for a control character, the letters between stay together.
            var letters = Control.Replace(sink.Value, "").Replace("%00", "");
            Assert.All(giveaways, giveaway =>
                Assert.DoesNotContain(giveaway, letters, StringComparison.OrdinalIgnoreCase));
        });
        Assert.NotEmpty(form);
    }

    private static string Between(string text, string filler) => string.Join(filler, text.ToCharArray());

    /// <summary>Exports the progress to a chat whose upload address answers so, and what each sink shows.</summary>
    private static Dictionary<string, string> Sinks(byte[] answer)
    {
        LoopbackServer? server = null;
        using var chat = server = new LoopbackServer(path => path == "/upload"
            ? answer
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
        return new Dictionary<string, string>
        {
            ["pimlo.log"] = File.ReadAllText(game.Host.Data["pimlo.log"]),
            ["the standard output"] = $"{output}{errors}",
            // The console breaks a long word with blanks.
            ["the debug console"] = string.Join('\n', console).Replace(" ", ""),
        };
    }
}
