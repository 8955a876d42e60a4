/*
 * Checks that MessageText.Fit wraps and shortens a message until it fits a screen of 1024 by 600,
 * judged by upper bounds for the size of a character and a line. One test varies the length of a
 * folder that the message names twice, the other overflows the box with short words.
 */
namespace Pimlo.Engine.Tests;

public sealed class MessageTextTests
{
    // The box's font is at most this wide a character and this tall a line, and the box adds its margins and button.
    private const int CharacterWidth = 16;
    private const int LineHeight = 24;
    private const int Frame = 160;

    [Theory]
    [InlineData(20)]
    [InlineData(430)]
    [InlineData(3000)]
    [InlineData(10000)]
    public void A_refusal_that_names_a_folder_of_any_length_fits_a_small_screen_and_shows_the_folder_once(int length)
    {
        // Numbered steps of six characters, /f0001/f0002 and so on, make each stretch of the path
        // unique, so that the counts below cannot match a stretch elsewhere in it.
        var folder = string.Concat(Enumerable.Range(1, length / 6 + 2).Select(step => $"/f{step:D4}"))[..length];
        var sentence = $"Cannot write to the data folder {folder}: "
            + $"Could not find a part of the path '{folder}/below'.";

        var lines = MessageText.Fit(sentence).Split('\n');

        // Leaves room for (1024 - 160) / 16 = 54 characters a line, and below for 18 lines.
        Assert.InRange(lines.Max(line => line.Length) * CharacterWidth + Frame, 0, 1024);
        Assert.InRange(lines.Length * LineHeight + Frame, 0, 600);
        var shown = string.Join(' ', lines);
        Assert.StartsWith("Cannot write to the data folder /f0001", shown);
        // A folder of up to half a line stays whole in both places; a longer one keeps its head
        // and tail once, and its second mention shrinks to the gap.
        if (length <= MessageText.LineLength / 2)
        {
            Assert.Equal(sentence, shown);
        }
        else
        {
            Assert.Single(Occurrences(shown, folder[..20]));
            Assert.Single(Occurrences(shown, folder[^20..]));
            Assert.EndsWith($"'{MessageText.Gap}/below'.", shown);
        }
    }

    [Fact]
    public void A_long_sentence_of_short_words_is_cut_off_after_the_last_line_that_fits()
    {
        var sentence = string.Join(' ', Enumerable.Range(1, 2000).Select(word => $"w{word}"));

        var lines = MessageText.Fit(sentence).Split('\n');

        Assert.Equal(MessageText.MostLines, lines.Length);
        // The longest word, w2000, has five characters, so a line filled greedily falls at most
        // five short.
        Assert.All(lines, line => Assert.InRange(line.Length, MessageText.LineLength - 8, MessageText.LineLength));
        Assert.StartsWith("w1 w2 w3", lines[0]);
        Assert.EndsWith(MessageText.Gap, lines[^1]);
    }

    private static IEnumerable<int> Occurrences(string text, string part) =>
        Enumerable.Range(0, text.Length - part.Length + 1)
            .Where(at => string.CompareOrdinal(text, at, part, 0, part.Length) == 0);
}
