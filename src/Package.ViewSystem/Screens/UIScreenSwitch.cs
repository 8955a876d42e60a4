/*
 * Brings one screen to the centre point and moves the current one to a parking point on either
 * side, by changing nothing but X. SetScreen jumps and Switch tweens, but both go through
 * MakeCurrent, which refreshes the points, places the coming screen and moves Currant on before
 * anything slides. Initialize has to run first, since it places the points and sets CanSwitch.
 * Slides run under a token from _slide, which SetScreen and Dispose cancel.
 */
using Package.Core;

namespace Package.ViewSystem;

/// <summary>Slides screens sideways, and disables the one that has left.</summary>
public sealed class UIScreenSwitch : UIScreenSwitchBase
{
    /// <summary>
    /// In display widths: on a display 1000 wide, the outer points lie at local X -1200 and 1200.
    /// </summary>
    private const float ParkingDistance = 1.2f;

    /// <summary>
    /// Position in this list decides the direction of a slide. The enum's own numbers can't, since
    /// Center is 1 but Left2 is 4.
    /// </summary>
    private static readonly ScreenTypes[] LeftToRight =
        [ScreenTypes.Left2, ScreenTypes.Left1, ScreenTypes.Center, ScreenTypes.Right1, ScreenTypes.Right2];

    [Authored] private AnimSettings _switchAnimation;
    [Authored] private UIScreenHandler _screenHandler = null!;
    [Authored] private SceneObject _leftPoint = null!;
    [Authored] private SceneObject _centerPoint = null!;
    [Authored] private SceneObject _rightPoint = null!;

    private readonly LatestRun _slide = new();

    public override void Initialize()
    {
        PlacePoints();
        CanSwitch = true;

        // The template is reused, and the last session may have ended in the middle of a slide.
        if (_screenHandler.Get(Currant) is { } current)
            SetX(current, _centerPoint.Point.X);
    }

    public override void SetScreen(ScreenTypes screen)
    {
        if (screen == Currant)
            return;

        // Ends a running slide first, or its tweens could go on moving the screens that are placed
        // here.
        _slide.Cancel();
        var (previous, next, parking) = MakeCurrent(screen);
        previous.Enabled = false;
        SetX(previous, parking.Point.X);
        SetX(next, _centerPoint.Point.X);
    }

    public override async Task Switch(ScreenTypes screenType, CancellationToken ct)
    {
        // Currant is already the coming screen during a slide, so a second request for it returns
        // at once and doesn't wait for the slide to end.
        if (screenType == Currant)
            return;

        var token = _slide.Begin(ct);
        var (previous, next, parking) = MakeCurrent(screenType);
        await Wait.All(Slide(previous, parking, token), Slide(next, _centerPoint, token));
        // Another switch may have come back to this screen during the wait. After Center to Left1,
        // then Center again, the first call resumes with Center as its previous screen and must
        // leave it enabled.
        if (previous.ScreenType != Currant)
            previous.Enabled = false;
        // Looks at the caller's token, not the slide's, and only after the screen that left has
        // been dealt with.
        ct.ThrowIfCancellationRequested();
    }

    public override void Dispose() => _slide.Cancel();

    private static void SetX(IUIScreen screen, float x) => screen.Root.Point = screen.Root.Point.ReplaceX(x);

    private void PlacePoints()
    {
        var distance = new Vector2(Host.Display.Size.X * ParkingDistance, 0);
        (_leftPoint.LocalPoint, _rightPoint.LocalPoint) = (-distance, distance);
    }

    private (IUIScreen Previous, IUIScreen Next, SceneObject Parking) MakeCurrent(ScreenTypes screen)
    {
        // Both screens are found before anything is changed, so a missing one throws while Currant
        // still holds.
        var (previous, next) = (Find(Currant), Find(screen));
        // From Center (index 2) to Right1 (index 3) goes right: the next screen enters from the
        // right point and the previous one parks on the left.
        var goesRight = LeftToRight.IndexOf(screen) > LeftToRight.IndexOf(Currant);

        // The window may have been resized since the coming screen was parked.
        PlacePoints();
        // A screen that is still enabled may be halfway out, and slides back from where it stands
        // instead of jumping to the edge.
        if (!next.Enabled)
            SetX(next, (goesRight ? _rightPoint : _leftPoint).Point.X);

        Currant = screen;
        next.Enabled = true;
        return (previous, next, goesRight ? _leftPoint : _rightPoint);
    }

    private IUIScreen Find(ScreenTypes screen) =>
        _screenHandler.Get(screen) ?? throw new InvalidOperationException($"There is no {screen} screen.");

    // In the parent's space, since the canvas follows a camera that may move meanwhile.
    private Task<bool> Slide(IUIScreen screen, SceneObject to, CancellationToken ct) => Tween
        .MoveLocal(
            screen.Root,
            screen.Root.LocalPoint.ReplaceX(screen.Root.Parent!.WorldToLocal(to.Point).X),
            _switchAnimation.Time)
        .Eased(_switchAnimation.Curve)
        .After(_switchAnimation.Delay)
        .Until(ct)
        .Task;
}
