using Package.StateMachine;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Testing;

public sealed partial class TestGame
{
    public Player Player => new(this);

    /// <summary>The level on the screen; it steps until there is one, and on the home screen presses play.</summary>
    public PlayedLevel Level => new(this);

    /// <summary>
    /// Leaves whatever is on the screen for the level at an index of the list, as a debug tool would.
    /// </summary>
    public PlayedLevel OpenLevel(int index, GameTypes type = GameTypes.Default)
    {
        var before = Resolve<ISessionContext>().Payload;
        Resolve<IStateMachine>().GoState<ICoreState, GamePayload>(new GamePayload { LocalIndex = index, Type = type });
        RunUntil(() => Resolve<ISessionContext>().Payload != before);
        return Level;
    }

    /// <summary>The index of the main level with the most objects, read from the content without opening one.</summary>
    public int LargestRoom()
    {
        var main = Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        return Enumerable.Range(0, main.Count).MaxBy(index => Objects(main.Get(index)));

        int Objects(LevelMeta level) => Host.Assets.Load<Room>(level.Scene.Reference.Key.Split('#')[0])
            .Sequence.Count(row => row.Separator is null);
    }
}
