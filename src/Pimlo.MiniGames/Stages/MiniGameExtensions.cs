using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>The chance and the timing that the tasks have in common.</summary>
internal static class MiniGameExtensions
{
    extension(Random random)
    {
        public Vector2 InsideUnitCircle()
        {
            var (sine, cosine) = MathF.SinCos(random.Between(0, MathF.Tau));
            return new Vector2(cosine, sine) * MathF.Sqrt(random.NextSingle());
        }

        /// <summary>Removes a random item from a list, and answers it.</summary>
        public T Draw<T>(List<T> items)
        {
            var index = random.Next(items.Count);
            var item = items[index];
            items.RemoveAt(index);
            return item;
        }
    }

    /// <summary>Gives a tween the curve and the delay of some settings, and a token that ends it.</summary>
    public static Tween Shaped(this Tween tween, AnimSettings settings, CancellationToken ct) =>
        tween.Eased(settings.Curve).After(settings.Delay).Until(ct);
}
