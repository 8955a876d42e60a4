/*
 * Builds a tree of objects outside the world from a content map. `BuildObject` creates each
 * object, lets `Describe` apply the plain fields, and queues every component with the fields still
 * to be read. `Build` fills the queue once the whole tree stands. A content mistake on the way is
 * offered to `assets.SetAside`, which decides whether to try again or to let it through.
 */
namespace Pimlo.Engine;

/// <summary>
/// A template written as a tree of objects. A key with a capital names a component; the others describe the object.
/// </summary>
internal sealed class FileTemplate(Assets assets, ContentMap description) : Template
{
    public override SceneObject Build()
    {
        try
        {
            // Every object and component exists before any field is filled, so that references may point anywhere.
            var unfilled = new List<(Component Component, ContentMap Fields)>();
            var root = BuildObject(description, parent: null, unfilled);
            // The component's owner is the scope, so names in its fields are searched from that
            // object upwards.
            foreach (var (component, fields) in unfilled)
                new Binder(assets, component.Owner).Fill(component, fields);
            return root;
        }
        catch (ContentException mistake) when (assets.SetAside?.Invoke(mistake) is true)
        {
            // Loads the template by its key again, because building from the same description
            // would only repeat the mistake. If `SetAside` is not set or does not answer true, the
            // exception passes on.
            return assets.Load<Template>(Key).Build();
        }
    }

    private SceneObject BuildObject(ContentMap map, SceneObject? parent, List<(Component, ContentMap)> unfilled)
    {
        // The root is named after the last step of its key, so `enemies/slime` gives `slime`,
        // unless a `name` field replaces it. Children start without a name.
        var built = SceneObject.Detached(parent is null ? Path.GetFileName(Key) : "");
        if (parent is not null)
            built.SetParent(parent);

        foreach (var (key, node) in map.Fields)
        {
            // `rect` is the one lower-case key that makes a component. A component set to `~` is
            // left out, which lets a file drop one that its base has, while a key with nothing
            // behind it adds the component with no fields given.
            if (key is not ([>= 'A' and <= 'Z', ..] or "rect"))
                Describe(built, key, node);
            else if (node is not ContentText { IsNull: true })
                unfilled.Add((built.Add(MakeComponent(key == "rect" ? "LayoutRect" : key, node.At)), node.Map));
        }

        foreach (var child in map["children"]?.Items ?? [])
            BuildObject(child.Map, built, unfilled);
        return built;
    }

    private Component MakeComponent(string name, SourceLine at)
    {
        var component = (Component)Binder.Make(assets.Types.Find(name, typeof(Component), at), at);
        component.Source = at;
        return component;
    }

    private void Describe(SceneObject built, string key, ContentNode node)
    {
        // Needs no scope, since none of the fields read here refers to another object.
        var binder = new Binder(assets);
        switch (key)
        {
            case "name": built.Name = node.Text; break;
            case "active": built.Active = binder.Read<bool>(node); break;
            case "layer": built.Layer = binder.Read<int>(node); break;
            case "position": built.LocalPosition = binder.Read<Vector3>(node); break;
            case "rotation": built.LocalRotation = binder.Read<float>(node); break;
            case "scale": built.Scale = binder.Read<Vector2>(node); break;
            // `BuildObject` deals with the children itself. The case is here so that the key does
            // not count as unknown.
            case "children": break;
            default: throw node.Mistake($"an object has no field '{key}'");
        }
    }
}
