using Package.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The decor scenes of the selection, each in a slot.</summary>
public interface IFreeScenesContainer : IDisposable
{
    /// <summary>Raised with the slot whose play button was clicked.</summary>
    event Action<IFreeSceneHolder>? OnSelect;

    /// <summary>The scenes' ids, which are known before they are built.</summary>
    IEnumerable<string> Ids { get; }

    IEnumerable<ISceneModel> Scenes { get; }
    IEnumerable<IFreeSceneHolder> Holders { get; }

    /// <summary>Shows or hides every slot's interface at once.</summary>
    bool State { set; }

    /// <summary>Builds every scene, and puts all but the current one out of sight.</summary>
    Task Initialize(string currant, CancellationToken ct);

    /// <summary>Brings the other scenes back into sight, and shows every slot's interface.</summary>
    Task ShowScenes(string currant, CancellationToken ct);

    /// <summary>Fades the other scenes away, and hides every slot's interface.</summary>
    Task HideScenes(string currant, CancellationToken ct);
}

/// <summary>Makes a slot for each scene of the sticker catalogue, in its order.</summary>
public sealed class FreeScenesContainer : Component, IFreeScenesContainer
{
    [Authored] private MetaGameDataProvider _catalogue = null!;
    [Authored] private Template _slot = null!;

    /// <summary>Where the slots stand.</summary>
    [Authored] private List<Vector2> _places = [];

    [Inject] private DiContainer _container = null!;

    public event Action<IFreeSceneHolder>? OnSelect;

    public IEnumerable<string> Ids => Slots.Select(slot => slot.Id);
    public IEnumerable<ISceneModel> Scenes => [.. Slots.Select(slot => slot.Scene).OfType<ISceneModel>()];
    public IEnumerable<IFreeSceneHolder> Holders => Slots;

    public bool State
    {
        set => Slots.ForEach(slot => slot.SetUIState(value));
    }

    private List<FreeSceneHolder> Slots => field ??= [.. _catalogue.Levels.Zip(_places, CreateSlot)];

    public Task Initialize(string currant, CancellationToken ct) =>
        Wait.All(Slots.Select(slot => Build(slot, currant, ct)));

    public Task ShowScenes(string currant, CancellationToken ct) =>
        Wait.All([.. Others(currant).Select(slot => slot.FadeOut(ct)), .. Slots.Select(slot => slot.ShowUI(ct))]);

    public Task HideScenes(string currant, CancellationToken ct) =>
        Wait.All([.. Others(currant).Select(slot => slot.FadeIn(ct)), .. Slots.Select(slot => slot.HideUI(ct))]);

    public void Dispose() => Slots.ForEach(slot => slot.Dispose());

    public override IEnumerable<ContentException> FindMistakes() => _catalogue.Levels
        .Skip(_places.Count)
        .Select(scene => new ContentException(Source, $"no place is left for the decor scene '{scene.Id}'"));

    private static async Task Build(FreeSceneHolder slot, string currant, CancellationToken ct)
    {
        await slot.Initialize(ct);
        slot.Scene!.Interactable = false;
        if (slot.Id != currant)
            slot.InstantFade(faded: true, ct).Forget();
    }

    private IEnumerable<FreeSceneHolder> Others(string currant) => Slots.Where(slot => slot.Id != currant);

    private FreeSceneHolder CreateSlot(MetaSceneConfig scene, Vector2 place)
    {
        var slot = _container.Instantiate(_slot, Owner).Get<FreeSceneHolder>();
        (slot.Id, slot.Owner.LocalPoint) = (scene.Id, place);
        slot.OnClick += clicked => OnSelect?.Invoke(clicked);
        return slot;
    }
}
