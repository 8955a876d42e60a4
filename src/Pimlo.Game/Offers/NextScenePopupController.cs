using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Offers a linked scene; the first ever is free. Show it, request the answer, and close it.</summary>
public sealed class NextScenePopupController(
    IRewardedProvider rewardedProvider,
    ITicketService ticketService,
    INextScenePopup view,
    ITutorialService tutorials) : AdsTicketPopupController(ticketService, rewardedProvider)
{
    private const string Place = GameConst.AdsPlacement.CONTINUE_SCENE;

    private bool _isFree;

    public Task Show(LevelMeta meta, CancellationToken ct)
    {
        _isFree = !tutorials.IsTutorialShown(TutorialTypes.ContinueScene);
        tutorials.MarkTutorialStarted(TutorialTypes.ContinueScene);
        return view.Show(meta, _isFree, ct);
    }

    /// <summary>Answers Continue once the scene is taken and, unless it is free, paid for.</summary>
    public async Task<ExitTypes> Request(CancellationToken ct)
    {
        var answer = _isFree
            ? await view.AwaitInput(ct)
            : await AwaitInput(view, ExitTypes.Continue, ExitTypes.Exit, Place, ct, extra: "");
        tutorials.MarkTutorialCompleted(TutorialTypes.ContinueScene);
        return answer;
    }

    public Task Close(CancellationToken ct) => view.Close(ct);
}
