using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Carries the player's picks from the hooks to the home screen.</summary>
public interface IMetaScreenEvent
{
    event Action<MetaResult>? OnPick;

    /// <summary>Raises a pick, which is lost unless the screen is waiting for one.</summary>
    void CallPick(MetaResult result);
}

/// <inheritdoc cref="IMetaScreenEvent"/>
public sealed class MetaScreenEvents : IMetaScreenEvent
{
    public event Action<MetaResult>? OnPick;

    public void CallPick(MetaResult result) => OnPick?.Invoke(result);
}
