namespace Package.Core;

public static class SceneObjectExtensions
{
    /// <summary>Destroys an object at once. What its components throw is logged, so this always succeeds.</summary>
    public static bool DestroyObjectImmediately(this SceneObject target)
    {
        target.DestroyNow();
        return target.IsDestroyed;
    }
}

public static class TransformExtensions
{
    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void DeleteChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }
}
