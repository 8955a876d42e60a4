using Package.ViewSystem;

namespace Pimlo.Game;

/// <summary>Asks whether to play a level again.</summary>
public interface ILevelReplayPopup : IPopupBase<bool>;

/// <inheritdoc cref="ILevelReplayPopup"/>
public sealed class LevelReplayPopup : BasePopup<bool>, ILevelReplayPopup
{
    [Authored] private Button _yes = null!;
    [Authored] private Button _no = null!;

    protected override void OnShow()
    {
        _yes.Clicked += () => SetResult(true);
        _no.Clicked += () => SetResult(false);
    }
}

/// <summary>Runs the replay popup in its own layer, and answers the pick.</summary>
public sealed class LevelReplayController(ILevelReplayPopup view)
{
    public async Task<bool> Request(CancellationToken ct)
    {
        await view.Show(ct);
        var answer = await view.AwaitInput(ct);
        await view.Close(ct);
        return answer;
    }
}
