using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Says how many won levels open a locked decor scene.</summary>
public sealed class FreeSceneLockView : UIView
{
    [Authored] private LocalizeComponent _localize = null!;

    /// <summary>The text for a single level, which the count's text would put in the plural.</summary>
    [Authored, Localize] private string _oneLevel = "";

    [Inject] private ILocalization _localization = null!;

    public void SetLevel(int level)
    {
        if (level == 1)
            _localize.Target.Text = _localization.GetText(_oneLevel);
        else
            _localize.Localize($"{level}");
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        TextTable.Current.Find(_oneLevel) is null ? [new ContentException(Source, $"no text '{_oneLevel}'")] : [];
}
