namespace Pimlo.Game;

/// <summary>The templates of the sessions, by key.</summary>
public sealed class GameSessionConfig : Asset
{
    [Authored] private List<Pair> _pairs = [];
    [Authored] private Template _default = null!;

    /// <summary>The template of a key, or the default one with a warning.</summary>
    public Template GetTemplate(string key)
    {
        if (_pairs.Find(pair => pair.Key == key) is { } found)
            return found.Template;

        Host.Current.Log.Warning($"Can't find visual version with key: {key}, return default");
        return _default;
    }

    private sealed record Pair(string Key, Template Template);
}
