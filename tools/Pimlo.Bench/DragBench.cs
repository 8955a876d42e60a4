/*
 * Run opens a window and a game that share one GPU context, and Play takes the measurements in a
 * fixed order. It fills the largest room until few objects are left, holds one and times circling
 * it, measures its lag behind the pointer, then drops it and times further placements. The steps
 * depend on each other: the lag needs the sticker still held, and the placements need it dropped.
 */
using Pimlo.Shared;
using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>Times a drag in the largest room, nearly full, against a bare loop in the same window.</summary>
internal sealed class DragBench(GlWindow window, TestGame game)
{
    private const int Frames = 300;
    private const int LeftToPlace = 9;
    /// <summary>
    /// Milliseconds per frame at 70 frames a second, about 14.3.
    /// </summary>
    private const double FrameBudget = 1000.0 / 70;

    private Input Input => game.Host.Input;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GlWindow("Pimlo");
        using var game = TestGame.Start();
        (game.Host.Display.Gpu, game.Host.Display.PixelSize) = (window.Gpu, window.PixelSize);
        // Play answers a finished array, so the measuring is over before the window and the game
        // are disposed.
        return new DragBench(window, game).Play();
    }

    private Figure[] Play()
    {
        var level = FillLargestRoom();
        var sticker = game.Player.Next();
        game.Player.Hold(sticker);

        using var picture = Screen.Record(window, game.Host);
        // The bare side replays a picture recorded once, so it draws the same without any update
        // of the game.
        var (frame, bare) = Measure.InTurn(Frames, () => Circle() + Draw(), () => Screen.Replay(window, picture));
        var update = Measure.Median(Enumerable.Range(0, Frames).Select(_ => Circle()));
        var lag = FramesBehindPointer(level);

        game.Player.CarryTo(sticker.Spot);
        game.Player.Drop();
        // At most 9 are left after filling and 8 after the drop above, so 7 placements leave the
        // room unfinished.
        var placing = Measure.Median(Enumerable.Range(0, LeftToPlace - 2).Select(_ => PlacementFrame(level)));
        return
        [
            new("drag-frame-times-bare-loop", frame / bare, 1.25),
            new("drag-update-share-of-frame", update / FrameBudget, 0.1),
            new("drag-frames-behind-pointer", lag, 0),
            new("placement-frame-times-drag", placing / frame, 2),
        ];
    }

    private PlayedLevel FillLargestRoom()
    {
        var rooms = Enumerable.Range(0, game.Resolve<ILevelContainer>().GetCached().Count);
        // Opens each level to count it, then opens the one with the most again, as the last one
        // opened need not be the largest.
        var level = game.OpenLevel(rooms.MaxBy(index => Unplaced(game.OpenLevel(index))));
        while (Unplaced(level) > LeftToPlace)
            game.Player.PlaceNext();
        return level;

        static int Unplaced(PlayedLevel room) => room.Model.Stages.Sum(stage => stage.IsPremium ? 0 : stage.Remaining);
    }

    /// <summary>Carries the sticker a step further round the room, and answers the time of the update.</summary>
    private double Circle()
    {
        // A step is 0.05 radians, so a round takes about 126 frames, and at radius 250 the pointer
        // moves some 12.5 units a frame.
        var (sine, cosine) = MathF.SinCos(game.Host.Time.Frame * 0.05f);
        Input.Move(game.Host.Display.Size / 2 + 250 * new Vector2(cosine, sine));
        return Update();
    }

    /// <summary>How many frames pass before the sticker has covered most of a step of the pointer.</summary>
    private int FramesBehindPointer(PlayedLevel level)
    {
        const float Step = 50;
        // Lets the sticker catch up with the pointer first, so that only the coming step is
        // measured.
        game.Run(0.5f);
        var (held, view) = (level.Held!, level.Camera.TargetCamera);
        // Counts from the next frame: a sticker that passes 37.5 of the 50 units in that very
        // frame is 0 frames behind.
        var (before, frame) = (view.WorldToScreen(held.Center), game.Host.Time.Frame + 1);
        Input.Move(Input.Pointer + new Vector2(Step, 0));
        game.RunUntil(() => (view.WorldToScreen(held.Center) - before).X > 0.75f * Step);
        return (int)(game.Host.Time.Frame - frame);
    }

    private double PlacementFrame(PlayedLevel level)
    {
        game.Player.Hold(game.Player.Next());
        Draw();
        Input.Release(Input.Pointer);
        // Only the last frame's time is kept, the one in which the remaining count changes.
        var (left, last) = (level.Model.Remaining, 0.0);
        while (level.Model.Remaining == left)
            last = Update() + Draw();
        return last;
    }

    private double Update() => Measure.Milliseconds(() => game.Step());

    private double Draw() => Measure.Milliseconds(() => Screen.Show(window, game.Host));
}
