namespace Pimlo.Engine;

/// <summary>The texts of one language, by key.</summary>
public sealed class TextTable : Asset
{
    [Authored] private Dictionary<string, string> _texts = [];

    /// <summary>The table that labels take their texts from.</summary>
    public static TextTable Current => Host.Current.Assets.Load<TextTable>(Host.Current.Options.Texts);

    public string? Find(string key) => _texts.GetValueOrDefault(key);
}
