using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Testing;

public sealed partial class Player
{
    /// <summary>The main play button, or on a home screen without one, the card of the first level under way.</summary>
    private SceneObject? WayOn => game.Resolve<IOrvConfig>().Meta.MetaEnabled
        ? game.Host.World.FindLive<IPlayButton>().FirstOrDefault()?.Root
        : Cards.FirstOrDefault(card => card.Data.State == LevelStates.InProgress)?.Root;

    private IEnumerable<IGalleryCell> Cards =>
        game.Host.World.FindLive<IGalleryCell>().OrderBy(card => card.Data.Index);

    /// <summary>Waits for something in a level, and presses play if the home screen is in the way.</summary>
    public void PlayOnUntil(Func<bool> condition)
    {
        game.RunUntil(() => condition() || (WayOn is { } button && Pointer.CanReach(button)));
        if (condition())
            return;

        Click(WayOn!);
        game.RunUntil(condition);
    }

    /// <summary>Plays a level, takes what is free, declines the rest, and waits for whatever comes next.</summary>
    public void WinLevel()
    {
        FinishLevel();
        var session = game.Resolve<ISessionContext>().Payload;
        while (true)
        {
            game.RunUntil(() => HasLeft() || NextAnswer() is not null);
            if (HasLeft())
                return;

            Pointer.Click(NextAnswer()!);
            game.Run(RestTime);
        }

        bool HasLeft() => game.State is IMetaState || game.Resolve<ISessionContext>().Payload != session;
    }

    /// <summary>Goes from the main screen to the gallery.</summary>
    public void OpenGallery()
    {
        Click<IGoGalleryButton>();
        game.WaitFor<IGalleryView>();
    }

    /// <summary>Clicks a level's card in the gallery.</summary>
    public void Pick(int level)
    {
        game.WaitFor<IGalleryCell>();
        Click(Cards.Single(card => card.Data.Index == level).Root);
    }

    private SceneObject? NextAnswer() => game.Host.World.FindLive<Button>()
        .Where(button => button is { IsUsable: true, Owner.Name: "Continue" or "Collect" or "Skip" })
        .Select(button => button.Owner)
        .FirstOrDefault(Pointer.CanReach);
}
