/*
 * Gathers the boosters of a level session into a lookup by type and relays their events as its
 * own, so a listener subscribes once instead of to each booster. Activation goes through the
 * lookup and starts a booster only while it reports that it can activate. The installer registers
 * the manager beside the boosters.
 */
using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <inheritdoc cref="IBoosterManager"/>
public sealed class BoosterManager : IBoosterManager
{
    private readonly Dictionary<BoosterTypes, IBooster> _boosters;

    public BoosterManager(IReadOnlyList<IBooster> boosters)
    {
        // ToDictionary throws on a repeated key, so two boosters must not share a type.
        _boosters = boosters.ToDictionary(booster => booster.Type);
        foreach (var booster in boosters)
        {
            booster.OnUsed += used => OnUsed?.Invoke(used);
            booster.OnAdsRequest += (asking, place) => OnRequested?.Invoke(asking, place);
        }
    }

    public event Action<IBooster>? OnUsed;
    public event Action<IBooster, string>? OnRequested;

    public bool IsActive => _boosters.Values.Any(booster => booster.IsBoosterActive);

    public IBooster? Get(BoosterTypes booster) => _boosters.GetValueOrDefault(booster);

    /// <summary>
    /// The indexer throws for a type without a booster, whereas Get returns null for it.
    /// </summary>
    public Task Activate(BoosterTypes type, CancellationToken ct) =>
        _boosters[type] is { CanActivate: true } booster ? booster.Execute(ct) : Task.CompletedTask;

    public void SetFree(BoosterTypes booster, bool isFree) => _boosters[booster].IsFree = isFree;
}

/// <summary>Binds the boosters and the helper cat of a level session.</summary>
public static class BoosterInstaller
{
    public static void Install(DiContainer container)
    {
        container.InstallService<BoosterManager>();
        container.InstallService<HandBooster>();
        container.InstallService<TimerBooster>();
        container.InstallService<CompassBooster>();
        container.InstallService<BoosterHelperHook>();
    }
}
