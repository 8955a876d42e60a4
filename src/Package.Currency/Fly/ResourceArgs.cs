using Package.ViewSystem;

namespace Package.Currency;

/// <summary>One flying item.</summary>
public interface IResourceView : IUIView
{
    IResourceView Initialize(object? payload);
}

public class ResourceView : UIView, IResourceView
{
    public virtual IResourceView Initialize(object? payload) => this;
}

/// <summary>One request to show a gain flying from one world point to another.</summary>
public sealed record ResourceArgs
{
    public Func<Vector2> From { get; set; } = () => Vector2.Zero;

    /// <summary>Read again on every frame of a flight.</summary>
    public Func<Vector2> Target { get; set; } = () => Vector2.Zero;

    public CurrencyType Type { get; set; }

    /// <summary>Chooses among the configurations of <see cref="Type"/>.</summary>
    public string ExtraKey { get; set; } = "";

    public int Amount { get; set; }
    public float Delay { get; set; }

    /// <summary>Handed to each new item.</summary>
    public object? Args { get; set; }

    /// <summary>A view that flies instead of new items.</summary>
    public IResourceView? Instance { get; set; }

    /// <summary>Called on every frame of a flight with the item's index and its eased progress.</summary>
    public Action<int, float>? OnFlyProgress { get; set; }

    /// <summary>Called on each arrival with the share of items that have arrived.</summary>
    public Action<float>? OnSingle { get; set; }

    public Action? OnDone { get; set; }
}
