using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>What all boosters share. Each is a hook too, and so knows its session.</summary>
public abstract class BoosterBase : APIHookBase, IBooster
{
    public event Action<IBooster>? OnUsed;
    public event Action<IBooster, string>? OnAdsRequest;

    public abstract BoosterTypes Type { get; }
    public abstract bool CanActivate { get; }
    public abstract bool IsBoosterActive { get; }
    public virtual bool IsEnabled { get; set; } = true;
    public bool IsFree { get; set; }
    public virtual bool CostsNothing => IsFree;
    public virtual bool IsSpent => false;

    /// <summary>How often it has been used in this session.</summary>
    public int UsesCount { get; private set; }

    public abstract Task Execute(CancellationToken ct);

    protected void CallUsed()
    {
        UsesCount++;
        OnUsed?.Invoke(this);
    }

    protected void CallRequested(string place) => OnAdsRequest?.Invoke(this, place);
}
