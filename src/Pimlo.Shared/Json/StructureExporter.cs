namespace Pimlo.Shared;

/// <summary>Describes the tree of objects below its own, for authoring and inspection.</summary>
public sealed class StructureExporter : Component
{
    public Node DoStructure() => Node.Create(Owner);

    /// <summary>The tree as JSON.</summary>
    public string DoExport() => JsonHandler.Serialize(DoStructure());

    /// <summary>One object, placed as it is under its parent.</summary>
    public sealed record Node(string Name, Vector3 Local, Quaternion Rotation, Vector3 Scale, List<Node> Children)
    {
        public static Node Create(SceneObject source) => new(
            source.Name,
            source.LocalPosition,
            Quaternion.CreateFromYawPitchRoll(0, 0, float.DegreesToRadians(source.LocalRotation)),
            new Vector3(source.Scale, 1),
            GetChildren(source));

        public static List<Node> GetChildren(SceneObject source) => [.. source.Children.Select(Create)];
    }
}
