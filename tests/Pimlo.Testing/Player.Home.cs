using Orvane;
using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Testing;

public sealed partial class Player
{
    private const string PremiumPlay = "Play";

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

    /// <summary>Plays a level, takes what is free, closes adverts, answers the premium offer, and waits for what is next.</summary>
    /// <param name="takePremium">Plays an offered premium stage, paying with a ticket or an advert, not only a given one.</param>
    public void WinLevel(bool takePremium = false)
    {
        FinishLevel();
        var session = game.Resolve<ISessionContext>().Payload;
        while (true)
        {
            game.RunUntil(() => HasLeft() || game.Shows<AdvertScreen>() || NextAnswer(takePremium) is not null);
            if (HasLeft())
                return;

            // An advert between levels is closed as soon as it lets go.
            if (game.Shows<AdvertScreen>())
            {
                game.SkipAdvert();
                continue;
            }

            var answer = NextAnswer(takePremium)!;
            if (answer.Name == PremiumPlay)
                PlayPremium(answer);
            else
                Answer(answer);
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

    /// <summary>
    /// The button that stands between the player and what comes next: it goes on, collects and claims, and at the
    /// premium offer refuses unless it means to play, or was given the ticket and cannot refuse.
    /// </summary>
    private SceneObject? NextAnswer(bool takePremium)
    {
        var offer = game.Host.World.FindLive<IPremiumPlayView>().FirstOrDefault()?.Root;
        string[] names = offer is null
            ? ["Continue", "Collect", "Claim", "Skip"]
            : [takePremium || offer.FindChild("Skip") is not { Active: true } ? PremiumPlay : "Skip"];
        return (offer?.FindAll<Button>() ?? game.Host.World.FindLive<Button>())
            .Where(button => button.IsUsable && names.Contains(button.Owner.Name))
            .Select(button => button.Owner)
            .FirstOrDefault(Pointer.CanReach);
    }

    private void Answer(SceneObject button)
    {
        Pointer.Click(button);
        game.Run(RestTime);
    }

    /// <summary>Takes the premium stage, watches the advert that pays for it if there is no ticket, and plays it.</summary>
    private void PlayPremium(SceneObject play)
    {
        // A missed click would leave the offer up, so this waits until the button takes one.
        Click(play);
        game.RunUntil(() => game.Shows<AdvertScreen>() || IsMyTurn());
        if (game.Shows<AdvertScreen>())
            game.WatchAdvert();
        FinishLevel();
    }
}
