/*
 * Keeps the tray in step with the active scene. Setup subscribes to the scene, the view, the input
 * and the rewards; from then on a starting stage rebuilds the icons in CreateIcons, and stickers
 * credited later get theirs in OnStickersArrived, unless an offer is running. ViewMap ties each
 * icon to the key of its spot, and File moves an icon to another key when its sticker fills a
 * different spot. State is worked out anew for each button update.
 */
using Package.Currency;
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>Fills the tray with an icon for every sticker held, and a closed slot for every sticker placed.</summary>
public sealed partial class FreeFooterController(
    IFreeFooterView view,
    IUIContext uiContext,
    ISceneHandler scene,
    IOperations operations,
    IAccrueService accrueService,
    IEntityProvider entityProvider,
    IInputController inputController,
    IEntityRewardService rewardService,
    IEntitiesStorage storage) : FooterControllerBase<FreeFooterController, IFreeFooterView>(view, scene)
{
    /// <summary>
    /// Kept from Setup for OnStickersArrived, whose event brings no token.
    /// </summary>
    private CancellationToken _lifetime;

    /// <summary>Raised when the player asks to leave the scene.</summary>
    public event Action? OnCallHide;

    public IFreeFooterView Tray => View;

    private FreeFooterStates State
    {
        get
        {
            // The first match wins: an extra pack is offered even while stickers are held. Tested
            // last, it would show only with an empty tray.
            if (rewardService.HasReward(Scene.Id, EntityRewardTypes.ExtraPremium))
                return FreeFooterStates.AddButton;
            if (inputController.IsMoving || rewardService.HasAnyEntity(Scene.Id))
                return FreeFooterStates.None;
            return rewardService.HasReward(Scene.Id, EntityRewardTypes.Default)
                ? FreeFooterStates.PlayLevels
                : FreeFooterStates.AllDone;
        }
    }

    public override FreeFooterController Setup(CancellationToken ct)
    {
        _lifetime = ct;
        Scene.OnSceneChanged += OnSceneChanged;
        Scene.OnSceneForget += OnSceneForget;
        View.OnBegin += CallBegin;
        View.OnCallHide += () => OnCallHide?.Invoke();
        View.OnPremiumClick += () => OfferExtra(ct).Forget();
        View.OnDispose += OnViewDispose;
        inputController.OnTake += OnMoved;
        inputController.OnPlaced += OnMoved;
        rewardService.OnNotification += OnStickersArrived;
        OnSceneChanged(Scene);
        return this;
    }

    /// <summary>The icon of a sticker that stands in the scene.</summary>
    public IEntityIcon Get(IEntity entity) => ViewMap[entity.Pk];

    /// <summary>Files an icon under the spot that its sticker has filled, swapping with any icon there.</summary>
    public void File(IEntityIcon icon, TargetModel target)
    {
        // Throws when the icon is not filed. With A under spot 1 and B under spot 2, filing A
        // under 2 takes out key 1, moves B there and puts A at 2; were 2 empty, key 1 would stay
        // gone.
        var former = ViewMap.First(pair => pair.Value == icon).Key;
        ViewMap.Remove(former);
        if (ViewMap.TryGetValue(target.Pk, out var displaced))
            ViewMap[former] = displaced;
        ViewMap[target.Pk] = icon;
    }

    /// <summary>Shows how many spots are filled now.</summary>
    public void UpdateCounter() => View.ShowScore(Level.Stages[0]);

    private void OnSceneChanged(ISceneModel active)
    {
        Level.OnStageStart += CreateIcons;
        View.Initialize(Level);
        View.UpdateState(State, animated: false);
    }

    private void OnSceneForget(ISceneModel forgotten) => Level.OnStageStart -= CreateIcons;

    private void OnViewDispose(IUIView disposed)
    {
        // Undoes the subscriptions that Setup made outside the view, and the one on the level, so
        // a new one there needs its removal here.
        OnSceneForget(Scene);
        Scene.OnSceneChanged -= OnSceneChanged;
        Scene.OnSceneForget -= OnSceneForget;
        inputController.OnTake -= OnMoved;
        inputController.OnPlaced -= OnMoved;
        rewardService.OnNotification -= OnStickersArrived;
    }

    private void OnMoved(IEntity entity, MoveTypes moveType) => View.UpdateState(State, animated: true);

    /// <summary>
    /// Gives an icon to each sticker held that has none yet: one credited while the scene is open, as a debug tool
    /// credits them. The tray's own pack gives its icons as it flies them.
    /// </summary>
    private void OnStickersArrived(string level)
    {
        if (level != Scene.Id || _isOffering || Level.Stages is not [{ Groups: [var group, ..] }, ..])
            return;

        var open = group.Targets.FindAll(target => !target.Done);
        // A copy, as the counts run down here. With 3 held of one id and 1 open spot that has its
        // icon, 2 are left, so at most two more spots get icons.
        var unshown = new Dictionary<string, int>(rewardService.GetEntities(Scene.Id).Value);
        foreach (var target in open.Where(target => ViewMap.ContainsKey(target.Pk)))
            unshown[target.Id] = unshown.GetValueOrDefault(target.Id) - 1;

        var arrived = 0;
        foreach (var target in open.Where(target => !ViewMap.ContainsKey(target.Pk)))
        {
            if (unshown.GetValueOrDefault(target.Id) <= 0)
                continue;
            unshown[target.Id]--;
            AddIcon(target).Spawn(arrived++, _lifetime).Forget();
        }

        if (arrived > 0)
            View.UpdateState(State, animated: true);
    }

    private void CreateIcons(StageModel stage)
    {
        ViewMap.Clear();
        View.ClearIcons();
        var held = rewardService.GetEntities(Scene.Id).Value;
        foreach (var target in stage.Groups[0].Targets)
        {
            if (target.Done)
            {
                // A filled spot keeps an icon without width, out of sight, so that Get and File
                // can still find it in ViewMap.
                var closed = AddIcon(target);
                (closed.SizeRatio, closed.Active, closed.Interactable, closed.Visibility) = (0, false, false, false);
            }
            else if (held.GetValueOrDefault(target.Id) > 0)
            {
                AddIcon(target);
                // Two spots may share an id; with one such sticker held, only the first open spot
                // gets an icon.
                held[target.Id]--;
            }
        }
        View.AnimateIcons();
        View.SetupIcons();
    }

    private IEntityIcon AddIcon(TargetModel target)
    {
        var icon = uiContext.Instantiate<IEntityIcon>()!;
        View.AddIcon(icon, entityProvider.Get(Scene.Id, target.Id));
        // Add throws on a key that is there already, so callers pass only spots without an icon.
        ViewMap.Add(target.Pk, icon);
        return icon;
    }
}
