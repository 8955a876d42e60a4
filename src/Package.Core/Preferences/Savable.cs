/*
 * Holds one value in a public field, which JsonPreferences.Plain includes when writing JSON.
 */
namespace Package.Core;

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
