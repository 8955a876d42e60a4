/*
 * Builds content nodes from the event stream of YamlDotNet's parser. `ReadNode` takes one event
 * and hands over to the method for its kind, which calls `ReadNode` again for nested parts. Each
 * method uses up exactly the events of its own node, so the next call starts at the following one.
 * Anchors are kept for the length of one file, and constants come from the callback. Syntax errors
 * from the library leave as `ContentException` with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Pimlo.Engine;

/// <summary>Reads one YAML file into nodes. An unquoted <c>$name</c> stands for a constant.</summary>
internal sealed class YamlReader(string file, IParser parser, Func<string, ContentNode?> constant)
{
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    public static ContentMap Read(string file, string text, Func<string, ContentNode?> constant)
    {
        // The scanner has its own variable because the last handler needs its position, as that
        // exception carries none.
        var scanner = new Scanner(new StringReader(text));
        try
        {
            var parser = new Parser(scanner);
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _)
                ? new YamlReader(file, parser, constant).ReadNode().Map
                : new ContentMap(new SourceLine(file, 1), []);
        }
        catch (YamlException exception)
        {
            throw new ContentException(new SourceLine(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's way of meeting a key on a new line inside an open bracket.
            var at = new SourceLine(file, (int)scanner.CurrentPosition.Line);
            throw new ContentException(at, "a bracket is left open");
        }
    }

    private SourceLine Here => new(file, (int)parser.Current!.Start.Line);

    private ContentNode ReadNode()
    {
        // Taken before anything is consumed, since consuming moves the parser on to the next
        // event.
        var at = Here;
        // An alias gives the very node of its anchor, which therefore keeps the line of the
        // anchor. `at` serves only for the mistake.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(at, $"no anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        var node = start switch
        {
            Scalar scalar => ReadText(at, scalar),
            SequenceStart => ReadList(at),
            _ => ReadMap(at),
        };
        // Noted only when the node is complete, so an alias within it cannot lead back to it. An
        // anchor name given twice stands for the later node from there on.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private ContentNode ReadText(SourceLine at, Scalar scalar)
    {
        var isQuoted = scalar.Style != ScalarStyle.Plain;
        // Quotes keep a dollar sign literal: `"$gold"` is text, while `$gold` is replaced by the
        // constant's node, which may also be a list or a map.
        return !isQuoted && scalar.Value is ['$', .. var name]
            ? constant(name) ?? throw new ContentException(at, $"no constant '{name}'")
            : new ContentText(at, scalar.Value, isQuoted);
    }

    private ContentList ReadList(SourceLine at)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ContentList(at, items);
    }

    private ContentMap ReadMap(SourceLine at)
    {
        var map = new ContentMap(at, []);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // `key.Text` is evaluated first, so a list or map as a key is refused before its value
            // is read. Keys are compared exactly, after constants and aliases are replaced: `name`
            // and `Name` are two keys.
            if (!map.Fields.TryAdd(key.Text, ReadNode()))
                throw key.Mistake($"'{key.Text}' is given twice");
        }

        return map;
    }
}
