using System.Reflection;

namespace Pimlo.Engine;

/// <summary>The types that content may name: those of the engine and of the game, and no others.</summary>
internal sealed class ContentTypes(IEnumerable<Assembly> assemblies)
{
    private readonly Assembly[] _assemblies = [.. assemblies.Prepend(typeof(Host).Assembly).Distinct()];
    private readonly Dictionary<string, Type[]> _byName = [];

    /// <summary>The type of a short or full name that is a kind of <paramref name="basis"/>.</summary>
    public Type Find(string name, Type basis, SourceLine at) =>
        Array.FindAll(Named(name), basis.IsAssignableFrom) switch
        {
            [var only] => only,
            [] => throw new ContentException(at, $"unknown {basis.Name} type '{name}'"),
            var many => throw new ContentException(at, $"'{name}' may be {string.Join<Type>(" or ", many)}"),
        };

    private Type[] Named(string name)
    {
        if (_byName.Count == 0)
        {
            var types = _assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsVisible).ToList();
            foreach (var group in types.GroupBy(type => type.Name).Concat(types.GroupBy(type => type.FullName!)))
                _byName[group.Key] = [.. group];
        }

        return _byName.GetValueOrDefault(name, []);
    }
}
