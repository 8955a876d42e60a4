using System.Globalization;
using Orvane;

namespace Pimlo.Shared;

/// <summary>The texts that the player reads, by key.</summary>
public interface ILocalization
{
    Language GetLanguage();

    /// <summary>Uses this language instead of the device's.</summary>
    void SetLanguage(Language language);

    bool Has(string key);

    /// <summary>The key's text, with the values in place of {0}, {1} and so on.</summary>
    string GetText(string key, params ReadOnlySpan<object?> values);
}

/// <inheritdoc cref="ILocalization"/>
public sealed class LocalizationService(IOrvane sdk) : ILocalization
{
    public Language GetLanguage() => sdk.Texts.Language;

    public void SetLanguage(Language language) => sdk.Texts.Language = language;

    public bool Has(string key) => sdk.Texts.Has(key);

    public string GetText(string key, params ReadOnlySpan<object?> values) => values.IsEmpty
        ? sdk.Texts.Get(key)
        : string.Format(CultureInfo.InvariantCulture, sdk.Texts.Get(key), values);
}
