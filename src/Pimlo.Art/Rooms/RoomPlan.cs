namespace Pimlo.Art;

/// <summary>
/// One row of a room's sequence: an object, or one of the words <c>group</c>, <c>stage</c> and <c>premium</c>.
/// </summary>
public sealed class Row : ISourced
{
    public const string Group = "group";
    public const string Stage = "stage";

    /// <summary>Ends a stage, and makes the next one premium.</summary>
    public const string Premium = "premium";

    public SourceLine Source { get; set; }
    public string? Separator { get; private init; }

    /// <summary>The object's identity in saves, given by the authoring tool.</summary>
    public string Pk { get; init; } = "";

    public string Prop { get; init; } = "";

    /// <summary>What other rows call it; the prop's name unless set.</summary>
    public string? Name { get; init; }

    /// <summary><c>floor</c>, the <c>left</c> or the <c>right</c> wall, or the name of an earlier object.</summary>
    public string On { get; init; } = "floor";

    /// <summary>Which of the carrier's surfaces, from 0.</summary>
    public int Surface { get; init; }

    /// <summary>
    /// From the room's corner; on a wall, along it and up; on an object, from the middle of its surface.
    /// </summary>
    public Vector2 At { get; init; }

    /// <summary>Turns it to face the other way. What is on the left wall always does.</summary>
    public bool Flip { get; init; }

    public Dictionary<string, string> Colors { get; init; } = [];

    public static Row Parse(string word) => word is Group or Stage or Premium
        ? new Row { Separator = word }
        : throw new FormatException($"'{word}' is none of {Group}, {Stage}, {Premium}");
}

/// <summary>What a designer decides about a room. Everything else is derived, in its <see cref="Layout"/>.</summary>
public abstract class RoomPlan : Asset
{
    /// <summary>
    /// The most objects that a room may hold: ten times the 60 of the largest room that ships, so that no room that
    /// is designed comes near it, while a room from a content server with thousands more, which would hold a level's
    /// transition for minutes and take gigabytes to build, is refused as soon as it is read.
    /// </summary>
    public const int MostObjects = 600;

    private readonly Lazy<RoomLayout> _layout;

    protected RoomPlan() => _layout = new Lazy<RoomLayout>(() => new RoomLayout(this));

    /// <summary>The key of its level.</summary>
    public required string Id { get; init; }

    /// <summary>Where its props and colours are looked up, in order.</summary>
    public required PropSet[] Props { get; init; }

    public Dictionary<string, string> Colors { get; init; } = [];

    /// <summary>The floor's width and depth, and the walls' height.</summary>
    public Vector3 Size { get; init; } = new(600, 600, 380);

    /// <summary>
    /// The closest and the widest view of it, as half the view's height in the world's units; unless set, the
    /// camera's own. A room larger than the camera's widest view sets it, so that every corner can be reached.
    /// </summary>
    public Vector2? Zoom { get; init; }

    /// <summary>The colours behind the room, at the top and at the bottom.</summary>
    public Color[] Backdrop { get; init; } = [];

    public required Shape[] Floor { get; init; }
    public required Shape[] RightWall { get; init; }

    /// <summary>Drawn like the right wall, and then mirrored.</summary>
    public required Shape[] LeftWall { get; init; }

    public required Row[] Sequence
    {
        get;
        init => field = value.Count(row => row.Separator is null) is var count and > MostObjects
            ? throw new ContentException(
                Source, $"the room holds {count} objects, more than the {MostObjects} of any room")
            {
                IsOverLimit = true,
            }
            : value;
    }

    /// <summary>Safe to ask for on any thread.</summary>
    public RoomLayout Layout => _layout.Value;
}
