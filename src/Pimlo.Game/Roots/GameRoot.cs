using Package.Core;

namespace Pimlo.Game;

public sealed class GameRoot : Component, IRoot
{
    [Authored] private GenericPair<(int X, int Y), RootData>[] _roots = [];
    [Authored] private Camera? _camera;

    private readonly HashSet<RootData> _activeScenes = [];
    private Dictionary<(int X, int Y), RootData> _rootsMap = [];

    public SceneObject Root { get; private set; } = null!;
    public SceneObject CameraCenter { get; private set; } = null!;
    public Camera Camera => _camera ?? Host.Display.MainCamera;

    public IRoot Initialize()
    {
        StopShine();
        _activeScenes.Clear();
        _rootsMap = _roots.ToDictionary(pair => pair.Key, pair => pair.Value);
        return this;
    }

    public RootData SetActive((int X, int Y) coords = default)
    {
        var slot = _rootsMap[coords];
        (Root, CameraCenter) = (slot.Container, slot.CameraCenter);
        _activeScenes.Add(slot);
        return slot;
    }

    public void PlayShot() => ForEachEffect(effect => effect.DoOneShot());

    public void PlayShine() => ForEachEffect(effect => effect.PlayShine(Lifetime).Forget());

    public void StopShine() => ForEachEffect(effect => effect.StopShine());

    private void ForEachEffect(Action<SceneEffectModel> act)
    {
        foreach (var slot in _activeScenes)
            act(slot.EffectModel);
    }
}
