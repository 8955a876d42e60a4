using Package.Core;

namespace Pimlo.Game;

/// <summary>Makes the effects of a release, each of which destroys itself.</summary>
public interface IEffectFactory
{
    ISticker CreateSticker();

    IEffectModel CreateFail();
}

/// <inheritdoc cref="IEffectFactory"/>
public sealed class EffectFactory(IRoot root, DiContainer container, IEffectsProvider provider) : IEffectFactory
{
    public ISticker CreateSticker() => container.Instantiate(provider.Sticker, root.Root).Get<ISticker>();

    public IEffectModel CreateFail() => container.Instantiate(provider.Fail, root.Root).Get<IEffectModel>();
}
