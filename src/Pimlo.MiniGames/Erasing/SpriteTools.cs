namespace Pimlo.MiniGames;

/// <summary>Draws the eye to a picture.</summary>
public static class SpriteTools
{
    private const float Step = 0.03f;

    /// <summary>Hands over a white whose alpha sinks and rises, once a frame until cancelled.</summary>
    public static async Task HintAnimationAlpha(Action<Color> callback, CancellationToken ct)
    {
        var (alpha, direction) = (1f, -1);
        do
        {
            direction = alpha > 0.99f ? -1 : alpha < 0.01f ? 1 : direction;
            alpha += Step * direction;
            callback(new Color(Color.White, Maths.Clamp01(alpha)));
        }
        while (await Wait.TryFrame(ct));
    }
}
