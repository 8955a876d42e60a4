/*
 * Lays nine broken files over the shipped content and checks that the authoring tool reports each
 * one by path and line. The counts must match as well, so a mistake in the shipped content itself
 * would fail the test too.
 */
using Pimlo.Authoring;

namespace Pimlo.Tests;

public sealed class CheckTests
{
    [Fact]
    public void Every_broken_file_is_named_with_its_line()
    {
        (string Path, string Text, string Report)[] broken =
        [
            ("a.yaml", "name: A\nButon:", "a.yaml:2: unknown Component type 'Buton'"),
            ("b.yaml", "children:\n  - Label:\n      key: lost", "b.yaml:3: no text 'lost'"),
            ("c.yaml", "SoundSource:\n  clip: sounds/lost", "c.yaml:2: no asset 'sounds/lost'"),
            ("d.yaml", "Animator: { states: { Show: } }\nPassingPopup:", "d.yaml:1: the animator has no state"),
            ("e.yaml", "type: SoundClip\nvoices: [{ notes: H2 }]", "e.yaml:1: 'H2' is not a note"),
            ("f.yaml", "type: SoundClip\npeak: -1\nvoices: [{ notes: C4 }]", "f.yaml:1: nothing may peak"),
            ("g.yaml", "type: Material\nshader: half4 main(", "g.yaml:1: "),
            ("h.svg", "<svg width='1' height='1'>\n<g>\n</svg>", "h.svg:3: "),
            ("i.yaml", "type: UIConfig\ngroups: [{ pairs: [{ type: IButtonView, template: kit/tag }] }]", "i.yaml:2: "),
        ];
        using var host = new TestHost([.. broken.Select(file => (file.Path, file.Text))]);

        var mistakes = CheckCommand.FindMistakes(host.Host.Assets);

        Assert.Equal(broken.Length, mistakes.Count);
        // Zip pairs by position, so mistakes must come in the table's order. Only the start is
        // compared: for g.yaml, h.svg and i.yaml that pins the place and leaves the wording free.
        Assert.All(broken.Zip(mistakes), pair => Assert.StartsWith(pair.First.Report, pair.Second));
    }
}
