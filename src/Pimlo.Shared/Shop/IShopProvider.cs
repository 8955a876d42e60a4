namespace Pimlo.Shared;

/// <summary>Opens the shop.</summary>
public interface IShopProvider
{
    bool IsShown { get; }
}
