namespace Pimlo.MiniGames;

/// <summary>The root of a mini game's scene: stages that play one after another.</summary>
public interface IMiniGameScene : IDisposable
{
    event Action? OnCompleted;

    string Id { get; set; }
    bool Done { get; }

    /// <summary>The stage in play; none before the first and after the last.</summary>
    IMiniGameStage? Currant { get; }

    void Initialize();

    /// <summary>Starts the next stage, and answers true when there is none.</summary>
    bool NextStage();
}

/// <inheritdoc cref="IMiniGameScene"/>
public sealed class MiniGameScene : Component, IMiniGameScene
{
    [Authored] private List<MiniGameStage> _stages = [];

    private int _stageIndex = -1;

    public event Action? OnCompleted;

    [Authored] public string Id { get; set; } = "";
    public bool Done => _stageIndex >= _stages.Count;
    public IMiniGameStage? Currant => _stages.ElementAtOrDefault(_stageIndex);

    public void Initialize()
    {
        foreach (var stage in _stages)
        {
            stage.Initialize();
            stage.OnDone += OnStageDone;
        }
    }

    public bool NextStage()
    {
        if (Done)
            return true;

        _stageIndex++;
        Currant?.State = TaskStates.Active;
        return Done;
    }

    public void Dispose() => Owner.Destroy();

    private void OnStageDone(IMiniGameTask stage)
    {
        stage.State = TaskStates.Complete;
        if (NextStage())
            OnCompleted?.Invoke();
    }
}
