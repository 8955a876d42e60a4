using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Connects the unfolding settings panel to the settings.</summary>
public sealed class SettingsController
{
    private readonly ISettingsView _view;
    private readonly IUIManager _uiManager;
    private readonly ISettingsService _settings;
    private IUIHandler? _handler;

    public SettingsController(ISettingsView view, IUIManager uiManager, ISettingsService settings)
    {
        (_view, _uiManager, _settings) = (view, uiManager, settings);
        Host.Current.Shared<Slot<SettingsController>>().Value = this;
    }

    /// <summary>The controller made last.</summary>
    public static SettingsController? Active => Host.Current.Shared<Slot<SettingsController>>().Value;

    /// <summary>Shows the active panel, if there is one.</summary>
    public static Task Show(CancellationToken ct) => Active?._handler?.Show(ShowTypes.Local, ct) ?? Task.CompletedTask;

    /// <summary>Hides the active panel, if there is one.</summary>
    public static Task Hide(CancellationToken ct) => Active?._handler?.Hide(ShowTypes.Local, ct) ?? Task.CompletedTask;

    /// <param name="args">What the panel was created with.</param>
    public void Setup(UIArgs args)
    {
        _handler = _uiManager.GetHandler<ISettingsView>(args);
        _view.Connect(_settings);
    }
}
