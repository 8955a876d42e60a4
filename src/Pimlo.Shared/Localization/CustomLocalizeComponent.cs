using Orvane;

namespace Pimlo.Shared;

/// <summary>Gives a label its own text for the system's language, if it has one.</summary>
public sealed class CustomLocalizeComponent : Component
{
    [Authored] private Dictionary<Language, string> _languages = [];
    [Authored] private Label _target = null!;

    protected override void Started() =>
        _target.Text = _languages.GetValueOrDefault(new Language(Host.Device.Language), _target.Text);
}
