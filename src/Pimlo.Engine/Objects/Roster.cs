/*
 * Collects the components of one type as World reports them, and lets foreach walk them by index
 * without a copy. Reports only append or raise a flag; dead members are removed in GetEnumerator
 * while no walk is open, so open walks keep valid indices.
 */
namespace Pimlo.Engine;

internal interface IRoster
{
    void Report(Component component);
}

/// <summary>
/// The live components of one type, oldest first. It may change while it is walked: those that leave are
/// skipped, and newcomers wait for the next walk.
/// </summary>
public sealed class Roster<T> : IRoster where T : class
{
    private readonly List<Component> _members = [];
    private readonly HashSet<Component> _listed = [];
    private bool _hasLeavers;
    private int _walks;

    public Walk GetEnumerator()
    {
        if (_hasLeavers && _walks == 0)
            DropLeavers();
        _walks++;
        return new Walk(this, _members.Count);
    }

    public List<T> ToList() => [.. _members.Where(member => member.IsLive).Cast<T>()];

    void IRoster.Report(Component component)
    {
        if (component is not T)
            return;

        // A member that dies and revives before DropLeavers runs is still listed, so it keeps its
        // place and is not added twice.
        if (!component.IsLive)
            _hasLeavers = true;
        else if (_listed.Add(component))
            _members.Add(component);
    }

    private void DropLeavers()
    {
        _members.RemoveAll(member => !member.IsLive && _listed.Remove(member));
        _hasLeavers = false;
    }

    public struct Walk(Roster<T> roster, int count) : IDisposable
    {
        private int _index = -1;

        public readonly T Current => (T)(object)roster._members[_index];

        public bool MoveNext()
        {
            while (++_index < count)
            {
                if (roster._members[_index].IsLive)
                    return true;
            }

            return false;
        }

        /// <summary>
        /// Foreach calls this even on an early break; a walk left undisposed would keep DropLeavers
        /// from running again.
        /// </summary>
        public readonly void Dispose() => roster._walks--;
    }
}
