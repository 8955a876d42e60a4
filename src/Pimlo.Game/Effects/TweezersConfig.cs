using Package.Core;

namespace Pimlo.Game;

/// <summary>The templates of the tweezers.</summary>
public interface ITweezersProvider
{
    /// <summary>The template of a key, or the default one.</summary>
    Template Get(string key);
}

/// <inheritdoc cref="ITweezersProvider"/>
public sealed class TweezersConfig : Asset, ITweezersProvider
{
    [Authored] private List<GenericPair<string, Template?>> _pairs = [];
    [Authored] private Template _default = null!;

    public Template Get(string key) => _pairs.Find(pair => pair.Key == key)?.Value ?? _default;
}
