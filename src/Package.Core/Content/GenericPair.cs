namespace Package.Core;

/// <summary>One entry of a map that content writes as a list.</summary>
public sealed class GenericPair<TKey, TValue>
{
    public TKey Key = default!;
    public TValue Value = default!;
}

public sealed class SavableBool(bool value = false)
{
    public bool Value = value;
}

public sealed class SavableInt(int value = 0)
{
    public int Value = value;
}

public sealed class SavableString(string? value = null)
{
    public string? Value = value;
}

public static class TypePickerExtension
{
    /// <summary>The type of an assembly-qualified name, or null.</summary>
    public static Type? ToType(this string? name) => string.IsNullOrEmpty(name) ? null : Type.GetType(name);
}
