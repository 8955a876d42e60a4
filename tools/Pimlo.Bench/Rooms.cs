using Pimlo.Game;
using Pimlo.Shared;
using Pimlo.Testing;

namespace Pimlo.Bench;

internal static class Rooms
{
    /// <summary>The index of the main level with the most objects, read from the content without opening one.</summary>
    public static int Largest(TestGame game)
    {
        var main = game.Resolve<ISequenceManager>().GetBranch(SequenceTypes.Main);
        return Enumerable.Range(0, main.Count).MaxBy(index => Objects(game.Host.Assets, main.Get(index)));
    }

    private static int Objects(Assets assets, LevelMeta level) =>
        assets.Load<Room>(level.Scene.Reference.Key.Split('#')[0]).Sequence.Count(row => row.Separator is null);
}
