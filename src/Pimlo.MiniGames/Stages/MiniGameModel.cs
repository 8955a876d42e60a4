namespace Pimlo.MiniGames;

/// <summary>An object of a mini game's scene that has an id.</summary>
public class MiniGameModel : Component, IDisposable
{
    /// <summary>The object's name, unless another is authored.</summary>
    [Authored] private string? _id;

    public string Id => _id ?? Owner.Name;
    public SceneObject Root => Owner;

    public void Dispose() => Owner.Destroy();
}
