namespace Package.Core;

/// <summary>One entry of a map that content writes as a list.</summary>
public sealed class GenericPair<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}
