namespace Pimlo.Engine;

/// <summary>An immutable piece of a content file that remembers its line.</summary>
public abstract record ContentNode(SourceLine At)
{
    /// <summary>The node as one word or text.</summary>
    public string Text => As<ContentText>("a single value").Value;

    public IReadOnlyList<ContentNode> Items => As<ContentList>("a list").Values;

    /// <summary>The node as a map; a key with nothing behind it counts as an empty one.</summary>
    public ContentMap Map => this is ContentText { IsBlank: true } ? new ContentMap(At, []) : As<ContentMap>("fields");

    public ContentException Mistake(string problem) => new(At, problem);

    public sealed override string ToString() => At.ToString();

    private T As<T>(string expected) where T : ContentNode => this as T ?? throw Mistake($"expected {expected}");
}

public sealed record ContentText(SourceLine At, string Value, bool IsQuoted = false) : ContentNode(At)
{
    public bool IsBlank => !IsQuoted && Value == "";
    public bool IsNull => !IsQuoted && Value is ("~" or "null");
}

public sealed record ContentList(SourceLine At, IReadOnlyList<ContentNode> Values) : ContentNode(At);

public sealed record ContentMap(SourceLine At, OrderedDictionary<string, ContentNode> Fields) : ContentNode(At)
{
    public ContentNode? this[string key] => Fields.GetValueOrDefault(key);

    public ContentMap With(string key, ContentNode value) => this with { Fields = new(Fields) { [key] = value } };

    public ContentMap Without(params string[] keys) =>
        this with { Fields = new(Fields.Where(field => !keys.Contains(field.Key))) };

    /// <summary>This map with another laid over it: maps are merged, anything else is replaced.</summary>
    public ContentMap Overlay(ContentMap over)
    {
        var fields = new OrderedDictionary<string, ContentNode>(Fields);
        foreach (var (key, value) in over.Fields)
            fields[key] = this[key] is ContentMap below && value is ContentMap above ? below.Overlay(above) : value;
        return new ContentMap(over.At, fields);
    }
}
