using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Offers to replay a finished level, or to look at it.</summary>
public interface IGalleryRetryPopup : IGalleryPopup;

/// <inheritdoc cref="IGalleryRetryPopup"/>
public sealed class GalleryRetryPopup : GalleryPopupBase, IGalleryRetryPopup
{
    [Authored] private Button _previewButton = null!;

    protected override void OnShow()
    {
        base.OnShow();
        _previewButton.Clicked += () => SetResult(GalleryResults.Preview);
    }
}

/// <summary>Runs the retry popup.</summary>
public sealed class GalleryRetryController(IGalleryPopup view)
{
    /// <summary>Answers Play, Preview or Close; None when cancelled.</summary>
    public async Task<GalleryResults> Request(LevelData level, CancellationToken ct)
    {
        await view.Show(level, ct);
        var answer = await view.AwaitInput(ct);
        await view.Close(ct);
        return answer;
    }
}
