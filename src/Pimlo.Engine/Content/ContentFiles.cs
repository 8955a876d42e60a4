/*
 * Finds content files in a stack of folders and merges each with the files it builds on. `Read`
 * parses a file, `Resolve` fetches the base named by `use` through `Read` again, and `Apply` lays
 * the file's own changes over it. Finished maps are cached by key and shared, so merging has to
 * build new maps and lists and leave the old ones alone. Mounting or unmounting a folder empties
 * the cache, since any key may then lead to another file.
 */
using System.Collections.Concurrent;

namespace Pimlo.Engine;

/// <summary>The files of the content, with every <c>use</c> resolved. Safe on any thread.</summary>
internal sealed class ContentFiles(string shippedFolder)
{
    /// <summary>The file whose entries other files name as <c>$name</c>.</summary>
    public const string ConstantsKey = "constants";

    private readonly ConcurrentDictionary<string, ContentMap> _documents = new();
    /// <summary>
    /// The array is replaced as a whole and not changed in place, so a search under way keeps the
    /// list it began with.
    /// </summary>
    private volatile string[] _folders = [shippedFolder];

    /// <summary>The folders, the one mounted last first and the shipped one last.</summary>
    public IReadOnlyList<string> Folders => _folders;

    public void Mount(string folder)
    {
        // The folders change before the cache is emptied. The other way round, a read in between
        // could fill it again from the old folders.
        _folders = [folder, .. _folders];
        _documents.Clear();
    }

    public void Unmount(string folder)
    {
        // Compares the text of the path, so the folder must be spelled as it was for `Mount`.
        _folders = [.. _folders.Where(mounted => mounted != folder)];
        _documents.Clear();
    }

    /// <summary>The full path of a file, from the folder mounted last that has it.</summary>
    public string? Locate(string file) =>
        Path.IsPathRooted(file) || file.Split('/', '\\').Contains("..")
            ? null
            : _folders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists);

    public IEnumerable<string> All() => _folders
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/')))
        .Distinct()
        .Order(StringComparer.Ordinal);

    public ContentMap? Read(string key) => Read(key, users: []);

    /// <summary>
    /// `users` is the chain of files now being resolved, outermost first. A missing file gives null
    /// and is not cached, so it is looked for again next time.
    /// </summary>
    private ContentMap? Read(string key, string[] users)
    {
        if (_documents.TryGetValue(key, out var known))
            return known;
        if (Locate($"{key}.yaml") is not { } path)
            return null;

        // While the constants file itself is read, constants are unknown. Otherwise a `$name` in
        // it would make it read itself without end.
        var written = YamlReader.Read(
            $"{key}.yaml", File.ReadAllText(path), name => key == ConstantsKey ? null : Read(ConstantsKey)?[name]);
        return _documents[key] = Resolve(written, [.. users, key]);
    }

    private ContentMap Resolve(ContentMap written, string[] users) =>
        Apply(written["use"] is { } use ? ReadUsed(use, users) : new ContentMap(written.At, []), written, users);

    /// <summary>
    /// If `a` uses `b` and `b` uses `a`, the chain is `a`, `b` when `a` comes up again, and the
    /// mistake is thrown there.
    /// </summary>
    private ContentMap ReadUsed(ContentNode use, string[] users) => users.Contains(use.Text)
        ? throw use.Mistake($"'{use.Text}' uses itself")
        : Read(use.Text, users) ?? throw use.Mistake($"no file '{use.Text}' to use");

    // Fields are laid over the base's, children are added to its, and `set` reaches objects inside it by name.
    private ContentMap Apply(ContentMap basis, ContentMap changes, string[] users)
    {
        var result = basis.Overlay(changes.Without("use", "set", "children"));
        foreach (var (path, inner) in changes["set"]?.Map.Fields ?? [])
        {
            // `change` is `Apply` again, so an entry under `set` may itself hold `set` and
            // `children`.
            result = ChangeChild(result, path.Split('/'), child => Apply(child, inner.Map, users))
                ?? throw inner.Mistake($"no object '{path}' to set");
        }

        if (changes["children"] is not { } added)
            return result;

        // Each added child is resolved by itself and may have its own `use`. Passing the same
        // chain catches a file that uses itself through a child.
        var children = added.Items.Select(child => Resolve(child.Map, users));
        return result.With("children", new ContentList(added.At, [.. result["children"]?.Items ?? [], .. children]));
    }

    /// <summary>
    /// Rebuilds the maps along the way to the first object that matches the path, or gives null if
    /// there is none. Direct children are tried before deeper ones, so `Arm/Hand` starts at the
    /// nearest `Arm`; if that has no `Hand` below it, the search goes on.
    /// </summary>
    private static ContentMap? ChangeChild(ContentMap parent, string[] path, Func<ContentMap, ContentMap> change)
    {
        // `ToList` makes a copy. Without it, replacing a child below would alter the cached file
        // that the list came from.
        var children = parent["children"]?.Items.ToList() ?? [];
        return TryEach(child => child["name"]?.Text == path[0] ? Enter(child) : null)
            ?? TryEach(child => ChangeChild(child, path, change));

        ContentMap? Enter(ContentMap child) => path.Length == 1 ? change(child) : ChangeChild(child, path[1..], change);

        ContentMap? TryEach(Func<ContentMap, ContentMap?> attempt)
        {
            for (var i = 0; i < children.Count; i++)
            {
                if (attempt(children[i].Map) is not { } changed)
                    continue;

                children[i] = changed;
                return parent.With("children", new ContentList(parent.At, children));
            }

            return null;
        }
    }
}
