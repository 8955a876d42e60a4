/*
 * Holds the grid slots in which a level's scenes are placed and plays effects at those in use.
 * Initialize resets the bookkeeping for a session, then SetActive makes a slot current and adds it
 * to the active set. Root and CameraCenter follow the latest slot, whereas effects reach all the
 * active ones.
 */
using Package.Core;

namespace Pimlo.Game;

public sealed class GameRoot : Component, IRoot
{
    /// <summary>One slot per grid cell that a level's scenes may stand on.</summary>
    [Authored] private GenericPair<(int X, int Y), RootData>[] _roots = [];

    [Authored] private Camera? _camera;

    /// <summary>
    /// Being a set, it plays a cell's effect once even if that cell was activated repeatedly.
    /// </summary>
    private readonly HashSet<(int X, int Y)> _activeScenes = [];
    /// <summary>
    /// Filled by Initialize, which must therefore run before effects play at an active cell.
    /// </summary>
    private Dictionary<(int X, int Y), RootData> _rootsMap = [];

    /// <summary>
    /// Null until the first SetActive; Initialize leaves it unchanged.
    /// </summary>
    public SceneObject Root { get; private set; } = null!;
    public SceneObject CameraCenter { get; private set; } = null!;
    public Camera Camera => _camera ?? Host.Display.MainCamera;

    /// <summary>The grid cells that have a slot.</summary>
    public IEnumerable<(int X, int Y)> Cells => _roots.Select(pair => pair.Key);

    /// <summary>
    /// Reports duplicate cells as content mistakes, since ToDictionary in Initialize would throw on
    /// them.
    /// </summary>
    public override IEnumerable<ContentException> FindMistakes() =>
        from cell in _roots.GroupBy(pair => pair.Key)
        where cell.Count() > 1
        select new ContentException(Source, $"the cell {cell.Key} has {cell.Count()} slots");

    public IRoot Initialize()
    {
        // The session's template serves level after level, and the last one may have left its shine on.
        StopShine();
        // Cleared only after StopShine, which finds the slots to stop through this set.
        _activeScenes.Clear();
        _rootsMap = _roots.ToDictionary(pair => pair.Key, pair => pair.Value);
        return this;
    }

    public RootData SetActive((int X, int Y) coords = default)
    {
        var slot = Array.Find(_roots, pair => pair.Key == coords)?.Value
            ?? throw new InvalidOperationException($"The game root has no slot at {coords}.");
        (Root, CameraCenter) = (slot.Container, slot.CameraCenter);
        // Earlier cells stay: after (0, 0) and then (1, 0), Root is the second container but a
        // burst plays at both.
        _activeScenes.Add(coords);
        return slot;
    }

    public void PlayShot() => ForEachEffect(effect => effect.DoOneShot());

    public void PlayShine() => ForEachEffect(effect => effect.PlayShine(Lifetime).Forget());

    public void StopShine() => ForEachEffect(effect => effect.StopShine());

    /// <summary>
    /// The action must not call SetActive, as adding a cell would break the enumeration.
    /// </summary>
    private void ForEachEffect(Action<SceneEffectModel> act)
    {
        foreach (var coords in _activeScenes)
            act(_rootsMap[coords].EffectModel);
    }
}
