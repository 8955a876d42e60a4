using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A bundle that changes its look as no-ads periods begin and end.</summary>
public abstract class NoAdsBundleBase : BundleComponent
{
    [Authored] private AnimSettings _settings;
    [Authored] private SceneObject _root = null!;

    private readonly LatestRun _run = new();

    [Inject] protected INoAdsService NoAdsService { get; private set; } = null!;

    public override void Initialize(bool animated)
    {
        Unsubscribe();
        NoAdsService.OnChanged += Follow;
        Button.Interactable = !NoAdsService.Active;
        if (!NoAdsService.Active)
            base.Initialize(animated);
        Present(NoAdsService.Active, animated).Forget();
    }

    public override void Unsubscribe() => NoAdsService?.OnChanged -= Follow;

    /// <summary>Takes on the look for a period that is active, or is not.</summary>
    protected abstract Task Present(bool isActive, bool animated);

    protected void SetScale(float scale) => _root.Scale = new Vector2(scale);

    /// <summary>Answers false when a later change has taken over.</summary>
    protected Task<bool> DoScale(float scale) =>
        Tween.Scale(_root, new Vector2(scale), _settings.Time).Eased(_settings.Curve).Until(_run.Begin(Lifetime)).Task;

    private void Follow(bool isActive) => Refresh();
}
