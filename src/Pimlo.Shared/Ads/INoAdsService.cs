namespace Pimlo.Shared;

/// <summary>The timed period without adverts.</summary>
public interface INoAdsService
{
    /// <summary>Switches adverts off for as long as the period lasts, and on after it.</summary>
    void Validate();
}
