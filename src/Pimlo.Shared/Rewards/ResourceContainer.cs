using Package.Core;
using Package.Currency;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Knows where each currency sits on the screen. An unlisted one gets a default.</summary>
public interface IResourceContainer : IUIView
{
    SceneObject Center { get; }

    /// <summary>Where a flight of the currency starts or lands.</summary>
    SceneObject GetPoint(CurrencyType type);

    ICountableView GetCountable(CurrencyType type);
}

/// <inheritdoc cref="IResourceContainer"/>
public sealed class ResourceContainer : UIView, IResourceContainer
{
    [Authored] private List<GenericPair<CurrencyType, CountableView>> _countable = [];
    [Authored] private List<GenericPair<CurrencyType, SceneObject>> _points = [];
    [Authored] private CountableView _defaultCountable = null!;
    [Authored] private SceneObject _defaultPoint = null!;

    public SceneObject Center => Root;

    public SceneObject GetPoint(CurrencyType type) => _points.Find(pair => pair.Key == type)?.Value ?? _defaultPoint;

    public ICountableView GetCountable(CurrencyType type) =>
        _countable.Find(pair => pair.Key == type)?.Value ?? _defaultCountable;
}
