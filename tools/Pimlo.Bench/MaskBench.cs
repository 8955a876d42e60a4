using System.Text;

namespace Pimlo.Bench;

/// <summary>What the log's mask costs the game's thread for a long line, such as a failure's whole stack.</summary>
internal static class MaskBench
{
    private const int Length = 20_000;
    private const int Rounds = 100;

    // As long as a chat token is.
    private const string Token = "xoxb-1234567890123-1234567890123-AbCdEfGhIjKlMnOpQrStUvWx";

    /// <summary>The milliseconds that the log takes to write a line of 20,000 characters quoting the token.</summary>
    /// <remarks>The target is a tenth of a frame at 60 frames a second.</remarks>
    public static Figure Masking()
    {
        var log = new HostLog();
        log.Hide(Token);
        var hidden = 0;
        // A log that nobody hears masks nothing.
        log.Written += line => hidden += line.Text.Contains(SecretMask.Hidden) ? 1 : 0;
        var line = Line();
        // The first half warms the code up, as the game's own long run would.
        var times = Enumerable.Range(0, Rounds * 2).Select(_ => Measure.Milliseconds(() => log.Error(line))).ToList();
        if (hidden != Rounds * 2)
            throw new InvalidOperationException("The token was not hidden.");
        return new Figure("log-mask-20000-character-line-ms", Measure.Median(times[Rounds..]), 1.6);
    }

    private static string Line()
    {
        var quoted = Encoding.Latin1.GetString(Encoding.Unicode.GetBytes(Token));
        var line = new StringBuilder(
            $"System.Net.Http.HttpRequestException: Received an invalid status line: 'HTTX/1.1 200 {quoted}'.");
        for (var depth = 0; line.Length < Length; depth++)
        {
            line.Append($"\n   at Package.Slack.SlackPostFile.<>c__DisplayClass{depth}_0.<<Post>b__0>d.MoveNext()")
                .Append($" in /build/src/Package.Slack/SlackPostFile.cs:line {depth + 40}");
        }

        return line.ToString(0, Length);
    }
}
