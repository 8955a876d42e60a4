/*
 * Looks a key up in the current language's table, then in the English one, and otherwise hands
 * back the key itself.
 */
namespace Orvane;

/// <summary>The tables in content/text/, one for each language; English fills their gaps.</summary>
internal sealed class LocalTexts : ITexts
{
    private readonly Assets _assets;

    public LocalTexts(Host host)
    {
        _assets = host.Assets;
        // This goes through the setter, which needs the assets, so they are assigned first.
        Language = new Language(host.Device.Language);
    }

    public Language Language
    {
        get;
        // A language without a table becomes English, so reading the property may not give back
        // what was set.
        set => field = _assets.Exists(KeyOf(value)) ? value : Language.English;
    }

    public bool Has(string key) => Find(key) is not null;

    public string Get(string key) => Find(key) ?? key;

    private static string KeyOf(Language language) => $"text/{language.Code}";

    private string? Find(string key) => Table(Language).Find(key) ?? Table(Language.English).Find(key);

    private TextTable Table(Language language) => _assets.Load<TextTable>(KeyOf(language));
}
