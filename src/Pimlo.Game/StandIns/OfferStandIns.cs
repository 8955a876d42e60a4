using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>In place of the offer of a premium stage: always declined.</summary>
public sealed class PremiumPlayController
{
    public Task<ExitTypes> Request(GamePayload payload, CancellationToken ct) => Task.FromResult(ExitTypes.Exit);
}

/// <summary>The popup that offers a linked scene.</summary>
public interface INextScenePopup : IUIView;

/// <summary>In place of the offer of a linked scene: always declined.</summary>
public sealed class NextScenePopupController(INextScenePopup view)
{
    public Task Show(LevelMeta meta, CancellationToken ct) => Task.CompletedTask;

    public Task<ExitTypes> Request(CancellationToken ct) => Task.FromResult(ExitTypes.Exit);

    public Task Close(CancellationToken ct)
    {
        view.Dispose();
        return Task.CompletedTask;
    }
}

/// <summary>In place of the popup that offers a linked scene: nothing to see.</summary>
public sealed class NextScenePopupStandIn : UIView, INextScenePopup;

/// <summary>In place of the request for a rating: never made.</summary>
public sealed class RateUsPopupController
{
    public Task TryRequest(CancellationToken ct) => Task.CompletedTask;
}

/// <summary>In place of an advert break: over at once.</summary>
public sealed class AdsBreakController
{
    public Task<bool> Request(string placement, CancellationToken ct) => Task.FromResult(false);
}
