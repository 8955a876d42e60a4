namespace Pimlo.Engine.Tests;

/// <summary>What every sink of the log hears of a line that holds a secret.</summary>
public sealed class HostLogTests
{
    private const string Secret = "xoxb-2207-AbCdEfGh";

    /// <summary>A line with the secret, and the line as the sinks hear it: only the secret's letters go.</summary>
    [Theory]
    [InlineData("token: xoxb-2207-AbCdEfGh, next", "token: ***, next")]
    [InlineData("(xoxb-2207-AbCdEfGh)", "(***)")]
    [InlineData(@"C:\keys\xoxb-2207-AbCdEfGh.txt", @"C:\keys\***.txt")]
    [InlineData("header: 78-6F-78-62-2D-32-32-30-37 end", "header: *** end")]
    [InlineData("bytes:78:6f:78:62:2d:32:32:30:37:", "bytes:***:")]
    [InlineData("x\0o\0x\0b\0-\02\02\00\07\0.", @"***\u0000.")]
    [InlineData("\u0001xoxb-2207-AbCd\u0001", @"\u0001***\u0001")]
    [InlineData(@"'x\u0000o\u0000x\u0000b\u0000-\u00002\u0000'", @"'***\u0000'")]
    [InlineData("a\u0085xoxb-2207-\tAbCd\tx", "a\\u0085***\tx")]
    public void A_line_loses_the_secret_and_nothing_beside_it(string line, string heard)
    {
        var log = new HostLog();
        log.Hide(Secret);
        var lines = new List<string>();
        log.Written += written => lines.Add(written.Text);

        log.Write(Severity.Info, line);

        Assert.Equal([heard], lines);
    }
}
