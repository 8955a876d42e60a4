using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Says that a level cannot be fetched, and answers Retry or Exit.</summary>
public interface INoInternetPopup : IPopupBase<ExitTypes>;

/// <summary>Says that a level arrived damaged, without blaming the network, and answers Retry or Exit.</summary>
public interface IDamagedContentPopup : IPopupBase<ExitTypes>;

/// <summary>Says that a level arrived and the device could not keep it, and answers Retry or Exit.</summary>
public interface IUnkeptContentPopup : IPopupBase<ExitTypes>;

/// <summary>Says why a level cannot be played yet, as its template words it, and answers Retry or Exit.</summary>
public sealed class NoInternetPopup : BasePopup<ExitTypes>, INoInternetPopup, IDamagedContentPopup, IUnkeptContentPopup
{
    [Authored] private Button _close = null!;
    [Authored] private Button _retry = null!;

    protected override void OnShow()
    {
        _close.Clicked += Exit;
        _retry.Clicked += Retry;
    }

    protected override void OnHide()
    {
        _close.Clicked -= Exit;
        _retry.Clicked -= Retry;
    }

    private void Exit() => SetResult(ExitTypes.Exit);

    private void Retry() => SetResult(ExitTypes.Retry);
}
