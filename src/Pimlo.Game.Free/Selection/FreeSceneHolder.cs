using Package.Core;
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>One slot of the selection: a decor scene, with its play button or its lock.</summary>
public interface IFreeSceneHolder : IDisposable
{
    event Action<FreeSceneHolder>? OnClick;

    IButtonView PlayButton { get; }

    /// <summary>Null until it is built.</summary>
    ISceneModel? Scene { get; }

    IRoot Root { get; }
    bool IsLoading { get; }
    bool IsLoaded { get; }

    /// <summary>Builds the scene, or joins the build under way. A failed one may be tried again.</summary>
    Task Initialize(CancellationToken ct);

    /// <summary>Locks or opens the slot by the count of completed levels.</summary>
    void UpdateState();

    /// <summary>Puts the scene out of sight, or back, on the next frame.</summary>
    Task InstantFade(bool faded, CancellationToken ct);

    /// <summary>Brings the scene back into sight.</summary>
    Task FadeOut(CancellationToken ct);

    /// <summary>Takes the scene out of sight.</summary>
    Task FadeIn(CancellationToken ct);
}

/// <inheritdoc cref="IFreeSceneHolder"/>
public sealed class FreeSceneHolder : Component, IFreeSceneHolder
{
    [Authored] private AnimSettings _fadeSettings;
    [Authored] private Color _sceneBaseColor = Color.White;
    [Authored] private Color _sceneLockedColor;
    [Authored] private SceneFade _fade = null!;
    [Authored] private GameRoot _root = null!;
    [Authored] private Canvas _canvas = null!;
    [Authored] private ButtonBase _clickButton = null!;
    [Authored] private FreeSceneLockView _lockView = null!;
    [Authored] private UICompositeComponentHandler _uiHandler = null!;
    [Authored] private HasEntityOnLevelNotification _notification = null!;
    [Inject] private IFreeSceneBuilder _levelBuilder = null!;
    [Inject] private ILevelStateService _stateService = null!;
    [Inject] private IMetaGameDataProvider _metaProvider = null!;

    private readonly LatestRun _fading = new();
    private Task? _build;

    public event Action<FreeSceneHolder>? OnClick;

    /// <summary>The key of the scene's level and of its stickers.</summary>
    public string Id { get; set; } = "";

    public IButtonView PlayButton => _clickButton;
    public ISceneModel? Scene { get; private set; }
    public IRoot Root => _root;
    public bool IsLoading => _build is { IsCompleted: false };
    public bool IsLoaded => Scene is not null;

    public async Task Initialize(CancellationToken ct)
    {
        if (IsLoaded)
            return;
        var build = IsLoading ? _build! : _build = Build(ct);
        await Wait.Until(() => build.IsCompleted, ct);
        await build;
    }

    public void UpdateState()
    {
        var openLevel = _metaProvider.Get(Id)!.OpenLevel;
        var open = _stateService.IsCompletedCount(openLevel);
        _lockView.SetLevel(openLevel);
        (_clickButton.ActiveSelf, _lockView.ActiveSelf) = (open, !open);
        Scene?.SpriteHolder.Color = open ? _sceneBaseColor : _sceneLockedColor;
        _notification.UpdateNotification();
    }

    public async Task InstantFade(bool faded, CancellationToken ct)
    {
        if (await Wait.TryFrame(_fading.Begin(ct)))
            _fade.InstantFade(faded);
    }

    public async Task FadeOut(CancellationToken ct)
    {
        var fading = _fading.Begin(ct);
        await _fade.FadeOut(_fadeSettings, fading);
        if (!fading.IsCancellationRequested)
            _fade.Dispose();
    }

    public Task FadeIn(CancellationToken ct) => _fade.FadeIn(_fadeSettings, _fading.Begin(ct));

    /// <summary>Shows or hides the button or the lock at once.</summary>
    public void SetUIState(bool shown)
    {
        UpdateState();
        _uiHandler.SetState(shown);
    }

    public Task ShowUI(CancellationToken ct)
    {
        UpdateState();
        return _uiHandler.Show(ShowTypes.Global, ct);
    }

    public Task HideUI(CancellationToken ct) => _uiHandler.Hide(ShowTypes.Global, ct);

    public void CallClick() => OnClick?.Invoke(this);

    public void Dispose()
    {
        Scene?.Dispose();
        Scene = null;
    }

    protected override void Created() => _clickButton.OnClick += CallClick;

    private async Task Build(CancellationToken ct)
    {
        Scene = await _levelBuilder.Create(Id, _root.Initialize(), ct);
        _canvas.Camera = _root.Camera;
        _notification.SetupId(Id);
        UpdateState();
        _stateService.Follow(UpdateState, Lifetime).Forget();
    }
}
