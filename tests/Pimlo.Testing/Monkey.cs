/*
 * Feeds a running game random input drawn from a seed. Play runs one weighted action after another
 * until the game's clock reaches an end time. The bulk of the draws drag a sticker towards its
 * spot; the rest are stray pointer input, idle frames, window or focus changes and restarts. All
 * draws share one generator, so a draw added or moved anywhere changes what follows for the same
 * seed.
 */
using Pimlo.Game;

namespace Pimlo.Testing;

/// <summary>A player with no patience and no plan. The same seed does the same things.</summary>
public sealed class Monkey(TestGame game, int seed)
{
    private static readonly Vector2[] Windows = [new(540, 960), new(420, 980), new(1280, 720), new(800, 800)];

    private readonly Random _random = new(seed);

    private ScriptedPointer Pointer => game.Pointer;

    /// <summary>Acts for at least so many frames, and leaves the window as it found it.</summary>
    public void Play(int frames)
    {
        var window = game.Host.Display.PixelSize;
        var end = game.Clock.GetUtcNow() + TimeSpan.FromSeconds(frames * TestHost.FrameTime);
        // The clock is read only between actions, so the last one may run past the end.
        while (game.Clock.GetUtcNow() < end)
            Pick()();

        // A bare press from Pick may still be down here.
        Pointer.Release();
        game.Host.Display.PixelSize = window;
        game.Step();
    }

    /// <summary>
    /// The bounds add up to 500: a draw of 320 passes 300 and 315 and clicks a random point.
    /// Dragging gets 300 of 500, or 60 percent, and a restart just one.
    /// </summary>
    private Action Pick() => _random.Next(500) switch
    {
        < 300 => DragSticker,
        < 315 => ClickButton,
        < 335 => () => Pointer.Click(Anywhere()),
        < 365 => () => Pointer.Drag(Anywhere(), Anywhere(), _random.Next(1, 12)),
        < 375 => () => Pointer.Press(Anywhere()),
        < 395 => () => Pointer.Wheel(Anywhere(), _random.Next(-3, 4)),
        < 485 => () => game.Step(_random.Next(1, 60)),
        < 499 => Disturb,
        _ => () => game.Restart(),
    };

    private Vector2 Anywhere() => game.Host.Display.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private T? AnyOf<T>(IEnumerable<T> items) where T : class =>
        items.ToList() is { Count: > 0 } list ? list[_random.Next(list.Count)] : null;

    private void Disturb()
    {
        if (_random.Next(2) == 0)
        {
            game.Host.Display.PixelSize = Windows[_random.Next(Windows.Length)];
            game.Step();
            return;
        }

        game.Host.HasFocus = false;
        game.Step(_random.Next(1, 10));
        game.Host.HasFocus = true;
    }

    private void ClickButton()
    {
        var buttons = game.Host.World.FindLive<IClick>().OfType<Component>().Select(button => button.Owner);
        if (AnyOf(buttons.Where(Pointer.CanReach)) is { } button)
            Pointer.Click(button);
        game.Step(_random.Next(1, 20));
    }

    /// <summary>Aims well enough to get on with a level, and may be disturbed before it lets go.</summary>
    private void DragSticker()
    {
        var icons = game.Host.World.FindLive<IEntityIcon>().Where(icon => Pointer.CanReach(icon.Root));
        if (AnyOf(icons) is not { } icon)
        {
            ClickButton();
            return;
        }

        Pointer.Press(Pointer.Locate(icon.Root));
        Pointer.MoveTo(game.Host.Input.Pointer + new Vector2(0, 60), frames: 2);
        Pointer.MoveTo(Anywhere(), frames: 4);
        // At most three corrections, each by a gap measured anew, since the view or the held
        // object may have moved. A null gap ends them early.
        for (var i = 0; i < 3 && Gap(icon.Id) is { } gap; i++)
            Pointer.MoveTo(Vector2.Clamp(game.Host.Input.Pointer + gap, Vector2.Zero, game.Host.Display.Size));
        if (_random.Next(10) == 0)
            Disturb();
        Pointer.Release();
    }

    private Vector2? Gap(string id)
    {
        var sessions = game.Host.World.FindLive<GameSessionInstaller>();
        // Reading game.Level without a scene would wait for one and press play on the home screen,
        // so this check comes first.
        if (!sessions.Any(session => session.Container.Resolve<ISceneHandler>().Count > 0))
            return null;

        var (level, view) = (game.Level, game.Host.Display.MainCamera);
        return level.Held is { } held && level.Open.Find(sticker => sticker.Id == id) is { } sticker
            ? view.WorldToScreen(sticker.Spot) - view.WorldToScreen(held.Center)
            : null;
    }
}
