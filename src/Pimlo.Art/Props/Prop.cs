namespace Pimlo.Art;

public enum Motion
{
    None,
    Sway,
    Bob,
    Pulse,
    Puff,
}

/// <summary>
/// One object's description, from which its picture, silhouette and planes all come. Its origin is the middle of its
/// footprint; a wall prop is drawn for the right wall, with its origin on that wall.
/// </summary>
public sealed class Prop
{
    /// <summary>Drawn in this order.</summary>
    public required Shape[] Shapes { get; init; }

    /// <summary>The colours that it names, unless whoever uses it says otherwise.</summary>
    public Dictionary<string, string> Colors { get; init; } = [];

    /// <summary>The footprint's width and depth, where the solids would give a wrong one.</summary>
    public Vector2? Foot { get; init; }

    /// <summary>What the shapes marked as moving do once the object is placed.</summary>
    public Motion Motion { get; init; }

    /// <summary>The point about which they do it.</summary>
    public Vector3 Pivot { get; init; }
}

/// <summary>Props and colours by name.</summary>
public sealed class PropSet : Asset
{
    public Dictionary<string, string> Colors { get; init; } = [];
    public Dictionary<string, Prop> Props { get; init; } = [];
}
