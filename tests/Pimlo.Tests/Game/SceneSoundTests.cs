/*
 * Checks which sound is heard for an object and for the player's placements. One test inspects the
 * real sound library for gaps and repeats, one swaps in the small Library to follow the choice
 * between an object's id and its category, and one plays a miss followed by a correct placement.
 * The played clips are read from the game's Sounds list, which is cleared just before the action
 * of interest.
 */
using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Tests;

public sealed class SceneSoundTests
{
    private const string Library = """
        type: SoundsLibraryConfig
        sounds:
          - { id: own, category: Cup, clip: sounds/pop }
          - { id: own, category: Cup, clip: sounds/cat }
          - { category: Cup, clip: sounds/freeze }
          - { category: _Disable_, clip: sounds/cat }
        """;

    [Fact]
    public void Every_category_has_a_sound_of_its_own()
    {
        using var host = new TestHost();
        var sounds = host.Host.Assets.Load<SoundsLibraryConfig>("sounds/library").Category;

        // None and _Disable_ are the only categories allowed to have no sound; a new category
        // without one fails here.
        Assert.Equal(
            [SoundsTags.None, SoundsTags._Disable_],
            Enum.GetValues<SoundsTags>().Except(sounds.Select(sound => sound.Category)));
        // Compares the voices inside the clips, so two entries with the same content count as
        // repeats even under different names.
        Assert.Distinct(sounds.Select(sound => string.Join<Voice>(' ', sound.Clip.Voices)));
    }

    [Fact]
    public void An_object_sounds_as_itself_or_else_as_its_category()
    {
        using var game = TestGame.Start(content: ("sounds/library.yaml", Library));
        var entity = game.Level.Targets[0].Reference;
        var tag = entity.Root.Find<SoundTag>() ?? entity.Root.Add<SoundTag>();
        game.Player.Next();

        // An id match wins over the index: 2 would pick freeze among the Cup sounds, yet the first
        // sound with the id own is heard. For other, the index is held within the three Cup
        // sounds, so 7 gives the last, freeze, and -2 the first, pop.
        Assert.Equal(["sounds/pop"], Heard("own", SoundsTags.Cup, 2));
        Assert.Equal(["sounds/freeze"], Heard("other", SoundsTags.Cup, 7));
        Assert.Equal(["sounds/pop"], Heard("other", SoundsTags.Cup, -2));
        Assert.Empty(Heard("other", SoundsTags.Lamp, 0));
        Assert.Empty(Heard("other", SoundsTags._Disable_, 0));

        // Gives the one entity a new identity and returns what its spawn plays. The next call
        // empties game.Sounds again, so check a result before calling once more.
        List<string> Heard(string id, SoundsTags category, int index)
        {
            (entity.Id, tag.Value, tag.UseIndex, tag.Index) = (id, category, true, index);
            game.Sounds.Clear();
            game.Resolve<IGameSoundService>().PlaySpawn(entity);
            game.Run(0.3f);
            return game.Sounds;
        }
    }

    [Fact]
    public void A_miss_and_a_placement_are_heard()
    {
        using var game = TestGame.Start();
        var sticker = game.Player.Next();
        game.Sounds.Clear();

        game.Player.Take(sticker);
        game.Player.CarryAway();
        game.Player.Drop();
        game.Player.Place(sticker);

        // Cuts each key at its first dash, so the variant chosen does not matter, and ignores
        // sounds after the first three.
        Assert.Equal(
            ["sounds/placing/fail", "sounds/placing/stick", "sounds/placing/star"],
            game.Sounds.Select(key => key.Split('-')[0]).Take(3));
    }
}
