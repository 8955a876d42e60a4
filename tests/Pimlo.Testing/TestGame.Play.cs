using Package.StateMachine;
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
}
