using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>One finished drag of an object.</summary>
public sealed class EntityInputArgs
{
    public static EntityInputArgs Default => new();

    /// <summary>The object was released on a matching target.</summary>
    public bool IsValid { get; set; }

    public IEntity? Entity { get; set; }
    public bool IsNull => Entity is null;

    /// <summary>A miss flies back without its sound and effect.</summary>
    public bool DisableFail { get; set; }

    public MoveTypes MoveType { get; set; }
    public TargetModel? Target { get; set; }

    /// <summary>The icon at which the drag began.</summary>
    public IEntityIcon? UIEntity { get; set; }
}
