namespace Package.ViewSystem;

/// <summary>What makes a view, and the layer on which it lives.</summary>
public sealed record ViewData(Template Template, ViewRootType RootType);

/// <summary>The template of the view that is asked for by an interface.</summary>
public sealed class UIPair : ISourced
{
    public SourceLine Source { get; set; }
    public required Type Type { get; init; }

    /// <summary>Loaded when the view is first made, so that start-up reads no view that it does not show.</summary>
    public required AssetKey Template { get; init; }
}

public sealed class UIGroup
{
    public ViewRootType RootType { get; init; }
    public UIPair[] Pairs { get; init; } = [];

    internal ViewData DataOf(UIPair pair) => new(Host.Current.Assets.Load<Template>(pair.Template.Key), RootType);
}

/// <summary>One feature's share of the view catalogue.</summary>
public sealed class UIConfig : Asset
{
    public UIGroup[] Groups { get; init; } = [];

    internal IEnumerable<(UIGroup Group, UIPair Pair)> Entries =>
        Groups.SelectMany(group => group.Pairs.Select(pair => (group, pair)));

    public ViewData? Get<T>() where T : IUIView => Get(typeof(T));

    public ViewData? Get(Type type) =>
        Entries.Where(entry => entry.Pair.Type == type)
            .Select(entry => entry.Group.DataOf(entry.Pair))
            .FirstOrDefault();

    public override IEnumerable<ContentException> FindMistakes() => Entries
        .Where(entry => !entry.Group.DataOf(entry.Pair).Template.Build().Components
            .Any(entry.Pair.Type.IsInstanceOfType))
        .Select(entry => new ContentException(
            entry.Pair.Source, $"'{entry.Pair.Template}' has no {entry.Pair.Type.Name} on its root"));
}
