using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>What every advert break of a session looks at to tell whether the player may be interrupted.</summary>
public sealed record AdsBreakServices(
    IUIContext UIContext,
    ISceneHandler Scene,
    IAdsService Ads,
    ITutorialService Tutorials,
    IShopProvider Shop,
    IOperations Operations,
    IModelsOperations ModelsOperations);
