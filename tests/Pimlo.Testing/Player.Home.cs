using Orvane;
using Package.ViewSystem;
using Pimlo.Game;
using Pimlo.Meta;
using Pimlo.Shared;

namespace Pimlo.Testing;

public sealed partial class Player
{
    private const string PremiumPlay = "Play";
    private const string FreeRoom = "Free";
    private const string PaidRoom = "Pay";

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

    /// <summary>Plays a level and its linked rooms, answers offers and adverts, and waits for what is next.</summary>
    /// <param name="takePremium">Plays any premium stage, paid by ticket or advert, not only a given one.</param>
    /// <param name="takeRooms">Goes on into every linked room; otherwise refuses each.</param>
    public void WinLevel(bool takePremium = false, bool takeRooms = true)
    {
        // A level left at the offer of its premium stage opens at that offer again, with nothing to place first.
        game.RunUntil(() => IsAskedToRate() || IsMyTurn() || Level.IsDone);
        if (!Level.IsDone)
            FinishLevel();

        var session = game.Resolve<ISessionContext>().Payload;
        while (true)
        {
            game.RunUntil(
                () => HasLeft() || game.Shows<AdvertScreen>() || NextAnswer(takePremium, takeRooms) is not null);
            if (HasLeft())
                return;

            // An advert between levels is closed as soon as it lets go.
            if (game.Shows<AdvertScreen>())
            {
                game.SkipAdvert();
                continue;
            }

            var answer = NextAnswer(takePremium, takeRooms)!;
            if (answer.Name is PremiumPlay or FreeRoom or PaidRoom)
                PlayOn(answer);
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
    /// The button that stands between the player and what comes next. It goes on, collects, claims, takes every linked
    /// room if told to, and refuses the premium stage unless it means to play it, or was given the ticket and cannot
    /// refuse.
    /// </summary>
    private SceneObject? NextAnswer(bool takePremium, bool takeRooms) =>
        Shown<IPremiumPlayView>() is { } premium
            ? Reachable(premium, takePremium || !IsOnShow(premium, "Skip") ? PremiumPlay : "Skip")
            : Shown<INextScenePopup>() is { } next
                ? Reachable(next, !takeRooms ? "Skip" : IsOnShow(next, FreeRoom) ? FreeRoom : PaidRoom)
                : Reachable(null, "Continue", "Collect", "Claim", "Skip");

    private SceneObject? Shown<TView>() where TView : class, IUIView =>
        game.Host.World.FindLive<TView>().FirstOrDefault()?.Root;

    private static bool IsOnShow(SceneObject view, string button) => view.FindChild(button) is { Active: true };

    /// <summary>A usable button of one of the names that the pointer can reach, in a view or anywhere.</summary>
    private SceneObject? Reachable(SceneObject? view, params string[] names) =>
        (view?.FindAll<Button>() ?? game.Host.World.FindLive<Button>())
            .Where(button => button.IsUsable && names.Contains(button.Owner.Name))
            .Select(button => button.Owner)
            .FirstOrDefault(Pointer.CanReach);

    private void Answer(SceneObject button)
    {
        Pointer.Click(button);
        game.Run(RestTime);
    }

    /// <summary>Takes a premium stage or a linked room, watches an advert that pays for it, and plays it.</summary>
    private void PlayOn(SceneObject button)
    {
        // A missed click would leave the offer up, so this waits until the button takes one.
        Click(button);
        game.RunUntil(() => game.Shows<AdvertScreen>() || IsMyTurn());
        if (game.Shows<AdvertScreen>())
            game.WatchAdvert();
        FinishLevel();
    }
}
