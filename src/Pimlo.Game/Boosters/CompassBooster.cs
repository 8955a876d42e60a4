/*
 * Runs the compass for one use per instance. Execute marks the booster as used and starts Guide
 * without awaiting it, so the use itself ends at once. Guide owns the view: it starts CountDown
 * for the clock and aims the needle in each frame until that countdown is over.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>Points at the nearest open spot for a while, once in a level and for nothing.</summary>
public sealed class CompassBooster(IUIManager uiManager, ISceneModel scene) : BoosterBase
{
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private bool _used;

    public override BoosterTypes Type => BoosterTypes.Compass;
    public override bool CanActivate => !_used;
    public override bool IsBoosterActive => _used;
    public override bool IsSpent => _used;

    public override Task Execute(CancellationToken ct)
    {
        _used = true;
        Guide(GlobalCt).Forget();
        return Task.CompletedTask;
    }

    private static async Task CountDown(ICompassBoosterView view, CancellationToken ct)
    {
        view.SetTime(Duration);
        await view.Show(ct);
        // SetTime has already shown 25, so the loop starts at 24 and runs down to zero inclusive,
        // which makes 25 waits of one second.
        for (var time = Duration - Tick; time >= TimeSpan.Zero; time -= Tick)
        {
            await Wait.Seconds((float)Tick.TotalSeconds, ct);
            view.UpdateTime(time);
        }

        await view.Hide(ct);
    }

    private async Task Guide(CancellationToken ct)
    {
        using var view = uiManager.Create<ICompassBoosterView>()!;
        var countdown = CountDown(view, ct);
        do
            view.UpdateTarget(NearestSpot(view.Root.Point));
        while (await Wait.TryFrame(ct) && !countdown.IsCompleted);
        // Awaiting here surfaces a failure of the countdown and keeps the view from being disposed
        // while CountDown still uses it.
        await countdown;
    }

    /// <summary>
    /// Null when there is no stage or group, or when no target is left undone.
    /// </summary>
    private SceneObject? NearestSpot(Vector2 point) => scene.Level.Stage?.Group?.Targets
        .Where(target => !target.Done)
        .MinBy(target => Vector2.DistanceSquared(target.Target.Center, point))?.Target.Root;
}
