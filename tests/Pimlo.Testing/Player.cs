using Package.ViewSystem;
using Pimlo.Game;

namespace Pimlo.Testing;

/// <summary>A player who knows where everything belongs, and acts through the pointer alone.</summary>
/// <param name="touch">The mouse, or the id of a finger to play with.</param>
public sealed partial class Player(TestGame game, long touch = Input.Mouse)
{
    private const int Attempts = 40;
    private const int StillFrames = 6;
    private const float EdgeMargin = 150;
    private const float RestTime = 0.3f;

    private static readonly Vector2 Lift = new(0, 60);

    /// <summary>The mouse or the finger that the player acts with.</summary>
    public ScriptedPointer Pointer => new(game, touch);
    private PlayedLevel Level => game.Level;
    private Camera View => game.Host.Display.MainCamera;
    private Vector2 Screen => game.Host.Display.Size;

    /// <summary>The part of the screen that neither the interface nor the scrolling edges cover.</summary>
    private Box Stage => new(
        new Vector2(EdgeMargin, View.WorldToScreen(Level.Footer.TopPoint.Point).Y + EdgeMargin),
        Screen - new Vector2(EdgeMargin, 2 * EdgeMargin));

    /// <summary>Waits until the level takes input, and answers the first sticker whose marker is on show.</summary>
    public Sticker Next()
    {
        game.RunUntil(() => IsAskedToRate() || IsMyTurn());
        if (IsAskedToRate())
            Click<IRateUsPopup>("Close");
        game.RunUntil(IsMyTurn);
        AwaitFooter();
        return Level.Open[0];
    }

    /// <summary>Places the next sticker and waits for its effects to end.</summary>
    public Sticker PlaceNext() => Place(Next());

    public Sticker Place(Sticker sticker)
    {
        Hold(sticker);
        Drop();
        return Level.IsPlaced(sticker) ? sticker : throw new InvalidOperationException($"{sticker} has missed.");
    }

    /// <summary>Plays until the room is whole or only its premium stage is left. It waits for no ending.</summary>
    public void FinishLevel()
    {
        // A room whose every sticker was placed before it was opened has nothing left.
        if (Level.Model.AllDone)
            return;

        do
            PlaceNext();
        while (!Level.IsDone);
    }

    /// <summary>Takes a sticker and holds it over its spot.</summary>
    public void Hold(Sticker sticker)
    {
        LookAt(sticker.Spot);
        Take(sticker);
        CarryTo(sticker.Spot);
    }

    /// <summary>Scrolls to a sticker's icon and lifts it, still over the footer.</summary>
    public void Take(Sticker sticker)
    {
        var icon = Level.Icons.First(icon => icon.Id == sticker.Id);
        ScrollTo(icon);
        Pointer.Press(Pointer.Locate(icon.Root));
        Pointer.MoveTo(game.Host.Input.Pointer + Lift, frames: 2);
        if (Level.Held is null)
            throw new InvalidOperationException($"{sticker} did not leave the footer.");
    }

    /// <summary>Moves the pointer until the held object's centre is on a point of the world.</summary>
    public void CarryTo(Vector2 point)
    {
        var held = Level.Held!;
        Approach(() => View.WorldToScreen(point) - View.WorldToScreen(held.Center), 4, Nudge);

        void Nudge(Vector2 gap)
        {
            Pointer.MoveTo(Vector2.Clamp(game.Host.Input.Pointer + gap, Vector2.Zero, Screen), frames: 4);
            game.Step(2);
        }
    }

    /// <summary>Moves the held object to a part of the room that is far from every marker.</summary>
    public void CarryAway()
    {
        Vector2[] corners = [new(0.1f, 0.2f), new(0.9f, 0.2f), new(0.1f, 0.8f), new(0.9f, 0.8f)];
        CarryTo(corners
            .Select(corner => View.ScreenToWorld(Stage.At(corner)))
            .MaxBy(point => Level.Open.Min(sticker => Vector2.Distance(sticker.Spot, point))));
    }

    /// <summary>Lets go, and waits until the object stands or is back in the footer.</summary>
    public void Drop()
    {
        Pointer.Release();
        game.RunUntil(() => !Level.IsBusy);
    }

    /// <summary>Pans, as far as the camera goes, until a point of the world is clear of the interface.</summary>
    public void LookAt(Vector2 point)
    {
        for (var i = 0; i < 4 && !Stage.Contains(View.WorldToScreen(point)); i++)
            Pan(Vector2.Clamp(Stage.Center - View.WorldToScreen(point), -Stage.Size / 2, Stage.Size / 2));
    }

    /// <summary>Drags the room by a distance on the screen.</summary>
    public void Pan(Vector2 distance)
    {
        Pointer.Drag(Stage.Center, Stage.Center + distance);
        game.Run(RestTime);
    }

    /// <summary>Turns the wheel over the room, a notch at a time; positive zooms in.</summary>
    public void Zoom(int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++)
            Pointer.Wheel(Stage.Center, Math.Sign(notches));
        game.Run(2 * RestTime);
    }

    /// <summary>Drags the footer sideways until an icon is well on the screen.</summary>
    public void ScrollTo(IEntityIcon icon)
    {
        // A wide window shows a level's footer in a column of its own.
        var (left, right) = game.Host.World.FindLive<IFooterView>().Find(footer => icon.Root.IsUnder(footer.Root)) is
        { Root: var strip }
            ? (View.WorldToScreen(strip.LocalToWorld(strip.Area.Min)).X,
                View.WorldToScreen(strip.LocalToWorld(strip.Area.Max)).X)
            : (0, Screen.X);
        Approach(Overhang, 1, Swipe);

        Vector2 Overhang()
        {
            var x = Pointer.Locate(icon.Root).X;
            return new Vector2(x > left + EdgeMargin / 2 && x < right - EdgeMargin / 2 ? 0 : (left + right) / 2 - x, 0);
        }

        void Swipe(Vector2 gap)
        {
            var from = Pointer.Locate(icon.Root) with { X = (left + right) / 2 };
            Pointer.Press(from);
            Pointer.MoveTo(Vector2.Clamp(from + gap, Vector2.Zero, Screen));
            game.Run(RestTime);
            Pointer.Release();
            game.Run(RestTime);
        }
    }

    /// <summary>Waits until a view, or the object of a name in it, stands still and answers, and clicks it.</summary>
    public void Click<TView>(string path = ".") where TView : class, IUIView
    {
        var view = game.WaitFor<TView>();
        Click(view.Root.FindChild(path) ?? throw new ArgumentException($"'{view.Root}' has no '{path}'."));
    }

    /// <summary>Waits until a button stands still and answers, and clicks it.</summary>
    public void Click(SceneObject button)
    {
        var (seenAt, stillFor) = (Vector2.NaN, 0);
        game.RunUntil(
            () => IsStill() && CanvasGroup.Allows(button) && Pointer.CanReach(button), what: $"{button} answers");
        Pointer.Click(button);

        // For several frames, since a button that swings in also rests at the turn of its swing.
        bool IsStill()
        {
            stillFor = Vector2.Distance(seenAt, seenAt = Pointer.Locate(button)) < 0.5f ? stillFor + 1 : 0;
            return stillFor >= StillFrames;
        }
    }

    private static void Approach(Func<Vector2> gap, float tolerance, Action<Vector2> act)
    {
        for (var i = 0; gap().Length() > tolerance; i++)
        {
            if (i == Attempts)
                throw new InvalidOperationException($"Still {gap()} away after {Attempts} moves.");
            act(gap());
        }
    }

    /// <summary>After an offer, the markers show while the footer is still sliding back and takes no drag.</summary>
    private void AwaitFooter()
    {
        var slider = Level.Footer.Root.Parent!;
        var seenAt = Vector2.NaN;
        game.RunUntil(() => seenAt == (seenAt = slider.LocalPoint));
    }

    private bool IsAskedToRate() => game.Host.World.FindLive<IRateUsPopup>().Any();

    private bool IsMyTurn() => Level is { Open: [var next, ..], Camera.InputDisabled: false, IsBusy: false } level
        && level.Icons.Any(icon => icon.Id == next.Id)
        && level.Icons.All(icon => icon.Icon.Scale == Vector2.One)
        && level.Icons.Any(icon => Pointer.CanReach(icon.Root));
}
