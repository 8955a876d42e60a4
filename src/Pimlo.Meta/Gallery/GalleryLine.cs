using Package.PoolSystem;
using Package.ViewSystem;

namespace Pimlo.Meta;

/// <summary>One line of the gallery.</summary>
public sealed class GalleryLine : UIView, IReset
{
    [Authored] private SceneObject _holder = null!;

    public List<GalleryCell> Cells { get; } = [];

    /// <summary>What else stands in the line, and goes when the line returns to its pool.</summary>
    public List<SceneObject> Others { get; } = [];

    /// <summary>The parent of the next item.</summary>
    public SceneObject NextHolder() => _holder;

    public void Add(GalleryCell cell) => Cells.Add(cell);

    public void Add(SceneObject other) => Others.Add(other);

    public void ResetState()
    {
        Others.ForEach(other => other.TryReturn());
        Others.Clear();
        Cells.Clear();
    }
}
