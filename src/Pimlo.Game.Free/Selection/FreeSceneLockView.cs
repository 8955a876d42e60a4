using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Says when a locked decor scene opens.</summary>
public sealed class FreeSceneLockView : UIView
{
    [Authored] private LocalizeComponent _localize = null!;

    public void SetLevel(int level) => _localize.Localize($"{level}");
}
