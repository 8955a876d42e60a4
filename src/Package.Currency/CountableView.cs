using Package.ViewSystem;

namespace Package.Currency;

/// <summary>A counter that flying items aim at.</summary>
public interface ICountableView : IUIView
{
    /// <summary>What the items fly to.</summary>
    SceneObject Icon { get; }

    int Count { get; set; }

    /// <summary>Plays when all have arrived.</summary>
    Task PlayAdd(CancellationToken ct);
}

public abstract class CountableView : UIView, ICountableView
{
    public abstract SceneObject Icon { get; }
    public abstract int Count { get; set; }

    public abstract Task PlayAdd(CancellationToken ct);
}

/// <summary>A counter that shows nothing.</summary>
public sealed class EmptyCountableView : CountableView
{
    public override SceneObject Icon => Root;
    public override int Count { get; set; }

    public override Task PlayAdd(CancellationToken ct) => Task.CompletedTask;
}
