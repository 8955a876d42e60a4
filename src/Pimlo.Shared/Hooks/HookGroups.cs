namespace Pimlo.Shared;

/// <summary>Hooks grouped by their order: the groups run one after another, the hooks of a group together.</summary>
internal sealed class HookGroups<T>(Func<T, int> orderOf)
{
    private readonly List<T> _hooks = [];

    // Replaced as a whole, so that a call under way keeps the groups it started with.
    private T[][] _sorted = [];

    public IEnumerable<T> AsAdded => [.. _hooks];
    public IEnumerable<T> InOrder => _sorted.SelectMany(group => group);

    public void Add(params IEnumerable<T> hooks)
    {
        _hooks.AddRange(hooks);
        _sorted = [.. _hooks.GroupBy(orderOf).OrderBy(group => group.Key).Select(group => group.ToArray())];
    }

    /// <summary>Ends at the first failure or cancellation; later groups are then not called.</summary>
    public async Task Call(Func<T, Task> operation)
    {
        foreach (var group in _sorted)
            await Wait.All(group.Select(operation));
    }
}
