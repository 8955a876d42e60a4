namespace Pimlo.Game;

/// <summary>The templates of the effects of a release.</summary>
public interface IEffectsProvider
{
    /// <summary>The peel of an object that lands on its target.</summary>
    Template Sticker { get; }

    /// <summary>The sign of a miss.</summary>
    Template Fail { get; }
}

/// <inheritdoc cref="IEffectsProvider"/>
public sealed class EffectsConfig : Asset, IEffectsProvider
{
    public required Template Sticker { get; init; }
    public required Template Fail { get; init; }
}
