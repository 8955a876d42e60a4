using Package.Core;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The title and the progress bar at the top of a level.</summary>
public interface ILevelTitle : IUIView
{
    void SetTitle(string title);

    /// <summary>Takes the look and the title of a premium stage, or goes back to the usual ones.</summary>
    void UpdateStage(StageModel stage, bool animated);

    void UpdateProgress(float progress, bool animated);
}

/// <inheritdoc cref="ILevelTitle"/>
public sealed class LevelTitle : UIView, ILevelTitle, IUpdate
{
    /// <summary>How fast the bar follows the progress.</summary>
    [Authored] private float _speed;

    [Authored] private Label _title = null!;
    [Authored] private ProgressBar _progress = null!;
    [Authored] private Sprite _defaultSprite = null!;
    [Authored] private Sprite _premiumSprite = null!;
    [Authored] private Image _image = null!;
    [Authored] private Animator _animator = null!;
    [Inject] private ILocalization _localization = null!;

    private bool _isPremium;
    private float _targetProgress;
    private float _currantProgress;
    private string _lastTitle = "";

    public void SetTitle(string title) => _title.Text = _lastTitle = title;

    public void UpdateStage(StageModel stage, bool animated)
    {
        if (stage.IsPremium == _isPremium)
            return;

        _isPremium = stage.IsPremium;
        _image.Sprite = _isPremium ? _premiumSprite : _defaultSprite;
        _title.Text = _isPremium ? _localization.GetText(GameConst.Localization.PREMIUM) : _lastTitle;
        if (animated)
            _animator.Trigger("Switch");
    }

    public void UpdateProgress(float progress, bool animated)
    {
        _targetProgress = progress;
        if (!animated)
            _progress.Value = _currantProgress = progress;
    }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks("Switch");

    void IUpdate.Update() => _progress.Value = _currantProgress =
        float.Lerp(_currantProgress, _targetProgress, Maths.Clamp01(_speed * Host.Time.Delta));
}
