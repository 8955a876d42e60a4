using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Asks whether to leave the level (Exit) or to go on playing (None).</summary>
public interface IExitPopup : IPopupBase<ExitTypes>;

/// <inheritdoc cref="IExitPopup"/>
public sealed class ExitPopup : BasePopup<ExitTypes>, IExitPopup
{
    [Authored] private Button _exit = null!;
    [Authored] private Button _continue = null!;

    protected override void OnShow()
    {
        _exit.Clicked += () => SetResult(ExitTypes.Exit);
        _continue.Clicked += () => SetResult(ExitTypes.None);
    }
}

/// <summary>Runs the exit popup above everything else.</summary>
public sealed class ExitPopupController(IPopupBase<ExitTypes> view) : PopupController<ExitTypes>(view);
