namespace Orvane;

/// <summary>The localised texts.</summary>
public interface ITexts
{
    /// <summary>The device's language if the game has texts in it, until another is set.</summary>
    Language Language { get; set; }

    bool Has(string key);

    /// <summary>The text of a key, or the key itself when there is none.</summary>
    string Get(string key);
}

/// <summary>A language, by its two-letter code.</summary>
public readonly record struct Language(string Code)
{
    public static Language English => new("en");
}
