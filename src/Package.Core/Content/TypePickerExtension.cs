namespace Package.Core;

public static class TypePickerExtension
{
    /// <summary>The type of an assembly-qualified name, or null.</summary>
    public static Type? ToType(this string? name) => string.IsNullOrEmpty(name) ? null : Type.GetType(name);
}
