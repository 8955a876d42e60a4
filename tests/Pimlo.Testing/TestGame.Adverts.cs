using Orvane;

namespace Pimlo.Testing;

public sealed partial class TestGame
{
    /// <summary>Waits for a full-screen advert, lets it run to its end, and closes it.</summary>
    public void WatchAdvert()
    {
        var advert = WaitFor<AdvertScreen>();
        RunUntil(() => advert.IsWatched);
        SkipAdvert();
    }

    /// <summary>Waits for a full-screen advert, and closes it as soon as it allows that.</summary>
    public void SkipAdvert()
    {
        var advert = WaitFor<AdvertScreen>();
        var close = advert.Owner.FindAll<Button>().Single().Owner;
        RunUntil(() => close.Active && close.Scale == Vector2.One);
        Pointer.Click(close);
        RunUntil(() => advert.IsDestroyed);
    }
}
