using Package.Core;

namespace Package.ViewSystem;

/// <summary>The view catalogue.</summary>
public interface IUIProvider
{
    ViewData? Get<T>() where T : IUIView => Get(typeof(T));

    ViewData? Get(Type type);

    /// <summary>Must come before any look-up; fails when a type is listed twice.</summary>
    IUIProvider Initialize();
}

public sealed class UICollectionConfig : Asset, IUIProvider
{
    [Authored] private UIConfig[] _uiConfigs = [];
    private Dictionary<Type, (UIGroup Group, UIPair Pair)> _entries = [];

    public ViewData? Get(Type type) =>
        _entries.TryGetValue(type, out var entry) ? entry.Group.DataOf(entry.Pair) : null;

    public IUIProvider Initialize()
    {
        _entries = _uiConfigs.SelectMany(config => config.Entries).ToDictionary(entry => entry.Pair.Type);
        return this;
    }
}

/// <summary>Binds what the UI managers of all sessions share: the catalogue and the context.</summary>
public sealed class UIInstaller : Installer
{
    [Authored] private UICollectionConfig _views = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_views.Initialize());
        Container.InstallService<UIContext>();
    }
}
