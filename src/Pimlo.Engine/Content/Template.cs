namespace Pimlo.Engine;

/// <summary>An asset from which any number of alike objects can be made.</summary>
public abstract class Template : Asset
{
    /// <summary>Makes a copy outside the world, on which no component has been called yet.</summary>
    public abstract SceneObject Build();

    /// <summary>Makes a copy under a parent.</summary>
    /// <param name="prepare">Runs on the placed copy before its components are created: the time to inject.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var copy = Build();
        var active = copy.Active;
        copy.Active = false;
        copy.SetParent(parent);
        prepare?.Invoke(copy);
        copy.Active = active;
        return copy;
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        Build().FindAll<IChecked>().SelectMany(component => component.FindMistakes());
}
