namespace Pimlo.Game;

/// <summary>Where a held object was taken from.</summary>
public enum MoveTypes
{
    FromUI,
    FromField,
}

/// <summary>What the player is dragging.</summary>
public interface IInputBase : IDisposable
{
    /// <summary>An object is held.</summary>
    bool IsMoving { get; }

    /// <summary>The bottom of the held object, or zero.</summary>
    Vector2 Position { get; }

    MoveTypes MoveType { get; }
}

/// <summary>The drag state of a session in which nothing can be dragged.</summary>
public sealed class EmptyInputController : IInputBase
{
    public bool IsMoving => false;
    public Vector2 Position => Vector2.Zero;
    public MoveTypes MoveType => MoveTypes.FromUI;

    public void Dispose() { }
}
