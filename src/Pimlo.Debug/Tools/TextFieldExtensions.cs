namespace Pimlo.Debug;

internal static class TextFieldExtensions
{
    /// <summary>Listens for submitted whole numbers; any other text is ignored.</summary>
    public static void OnNumber(this TextField input, Action<int> submitted) => input.Submitted += text =>
    {
        if (int.TryParse(text, out var number))
            submitted(number);
    };
}
