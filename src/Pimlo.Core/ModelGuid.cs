namespace Pimlo.Core;

/// <summary>The identity of one placeable object. Saves hold it, so it never changes.</summary>
public readonly record struct ModelGuid(string Value)
{
    public static ModelGuid New => new(Guid.NewGuid().ToString("N")[..8]);
    public static ModelGuid Empty => new("");

    public static implicit operator string(ModelGuid guid) => guid.Value;

    public static explicit operator ModelGuid(string text) => From(text);

    public static ModelGuid From(string text) => new(text);

    public bool IsEmpty() => string.IsNullOrEmpty(Value);

    public override string ToString() => Value;
}
