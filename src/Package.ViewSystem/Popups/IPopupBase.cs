namespace Package.ViewSystem;

/// <summary>A popup whose caller only learns that the player acted. Cancellation ends each operation quietly.</summary>
public interface IPopupBase : IUIView
{
    Task Show(CancellationToken ct);

    Task ShowAndAwait(CancellationToken ct);

    /// <summary>Hides the popup, and disposes it whatever happens.</summary>
    Task Close(CancellationToken ct);

    Task AwaitInput(CancellationToken ct);
}

/// <summary>A popup that yields a result. Cancellation ends each operation quietly.</summary>
public interface IPopupBase<T> : IUIView
{
    Task Show(CancellationToken ct);

    /// <summary>The player's next pick, or the zero value when cancelled.</summary>
    Task<T?> AwaitInput(CancellationToken ct);

    /// <summary>Hides the popup, and disposes it whatever happens.</summary>
    Task Close(CancellationToken ct);
}

/// <summary>A popup that comes and goes by itself, and is left to its owner to dispose.</summary>
public interface IAutoPopup : IUIView
{
    Task Show(CancellationToken ct);
}

public interface IAdsPopup<T> : IPopupBase<T>
{
    /// <summary>Called just before a rewarded advert is shown for the pick.</summary>
    void OnRewardRequested(string place);
}

public interface IPopupWithOffer<T> : IPopupBase<T>
{
    SceneObject OfferRoot { get; }
}

public interface IAdsPopupWithOffer<T> : IAdsPopup<T>
{
    SceneObject OfferRoot { get; }
}
