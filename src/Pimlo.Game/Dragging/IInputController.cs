using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>Turns drags out of the footer into objects that are held, released, and placed or sent back.</summary>
public interface IInputController : IInputBase
{
    event Action<IEntity, MoveTypes>? OnTake;

    /// <summary>Raised when a released object has reached its target and its effect starts.</summary>
    event Action<IEntity, MoveTypes>? OnPlacing;

    /// <summary>Raised when that effect has ended.</summary>
    event Action<IEntity, MoveTypes>? OnPlaced;

    /// <summary>Raised when an object released over the scene has missed.</summary>
    event Action<IEntity, MoveTypes>? OnFailed;

    /// <summary>Waits for the next release. Cancelled, it lets go and answers an empty record.</summary>
    Task<EntityInputArgs> Request(CancellationToken ct);

    /// <summary>Acts on a release. It ends once the object stands or has begun to fly back; effects run on.</summary>
    Task PlaceEntity(EntityInputArgs args, CancellationToken ct);

    /// <summary>The footer's icons, by the key of the target that each was made for.</summary>
    Dictionary<ModelGuid, IEntityIcon> GetIcons();

    /// <summary>The icon that was made for a target.</summary>
    IEntityIcon Get(TargetModel target);

    /// <summary>Lets go of whatever is held.</summary>
    void Reset(CancellationToken ct);
}
