namespace Pimlo.Shared;

/// <summary>Moves the main branch's index up to the last level that the player has opened.</summary>
public sealed class InfinitySequenceMigration(
    ISequenceManager sequences, ILevelContainer levels, ILevelStateService states) : IMigration
{
    public bool Enabled => false;
    public string Id => "gallery_to_infinity_sequence";

    public Task Execute(CancellationToken ct)
    {
        var last = Enumerable.Range(0, levels.GetCached().Count)
            .TakeWhile(states.UseKey(GameConst.Saves.MAIN).IsOpened)
            .LastOrDefault();
        var main = sequences.GetBranch(SequenceTypes.Main);
        if (main.Index < last)
            main.Index = last;
        return Task.CompletedTask;
    }
}
