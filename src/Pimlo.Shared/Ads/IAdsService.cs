namespace Pimlo.Shared;

/// <summary>Shows adverts.</summary>
public interface IAdsService
{
    /// <summary>Shows the banner if adverts are on, and hides it otherwise.</summary>
    void UpdateBanner();
}
