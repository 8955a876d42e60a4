/*
 * Turns one ResourceArgs into a group of items that run side by side. DoFly finds the
 * configuration, waits out the delay, starts one RunItem per item and reports each arrival.
 * RunItem holds the view and passes its root through Scatter, Fly and a last shrink, all under the
 * same token.
 */
using Package.ViewSystem;

namespace Package.Currency;

/// <summary>Shows a gain as a swarm of items that fly to a target.</summary>
public interface IResourceFly
{
    /// <summary>Cancelling takes the items away; the callbacks are still called for all of them.</summary>
    Task DoFly(ResourceArgs args, CancellationToken ct);
}

public sealed class ResourceFlyService(IUIContext uiContext, IResourceFlyConfig config) : IResourceFly
{
    private static Random Random => Host.Current.Random;

    public async Task DoFly(ResourceArgs args, CancellationToken ct)
    {
        // Without a configuration for the type and key, no callback is called, not even OnDone.
        if (config.Get(args.Type, args.ExtraKey) is not { } data)
            return;

        await Wait.TrySeconds(args.Delay, ct);
        // An amount of 10 with CountPerItem 1, Reduce 0.5 and MaxCount 8 gives 3.16, rounded up to
        // 4 items.
        var (count, arrived) = (data.CountItems(args.Amount), 0);
        await Wait.All(Enumerable.Range(0, count).Select(async index =>
        {
            await RunItem(index, args, data, ct);
            // Counts in order of arrival, not by index, so 4 items report 0.25, 0.5, 0.75 and 1
            // whichever lands first.
            arrived++;
            args.OnSingle?.Invoke((float)arrived / count);
        }));
        args.OnDone?.Invoke();
    }

    private async Task RunItem(int index, ResourceArgs args, SingleResourceConfig data, CancellationToken ct)
    {
        // Disposed when the item is done, and so is an Instance that the caller gave.
        using var view = args.Instance
            ?? (ct.IsCancellationRequested
                ? null
                : uiContext.Create<IResourceView>(data.Template, ViewRootType.Resources));
        if (view is null)
            return;

        if (args.Instance is null)
        {
            view.Initialize(args.Args);
            await Scatter(view.Root, args.From(), data, data.SpawnDelay * index, ct);
        }

        await Fly(view.Root, index, args, data, ct);
        await Tween.Scale(view.Root, Vector2.Zero, data.HideScaleSettings.Time)
            .Eased(data.HideScaleSettings.Curve)
            .Until(ct);
    }

    private static Task Scatter(
        SceneObject item, Vector2 from, SingleResourceConfig data, float stagger, CancellationToken ct)
    {
        var (spawn, drift) = (data.SpawnSettings, data.PreFlySettings);
        item.Point = from;
        // Added to LocalPoint after Point is set, since the radius is in canvas units and From
        // gives a world point.
        item.LocalPoint += RandomOffset(spawn.Value);
        item.Scale = Vector2.Zero;
        return Wait.All(
            Play(Tween.Scale(item, Vector2.One, spawn.Time), spawn),
            Play(Tween.MoveLocal(item, item.LocalPoint + RandomOffset(drift.Value), drift.Time + stagger), drift));

        Task Play(Tween tween, AnimSettings settings) =>
            tween.Eased(settings.Curve).After(Random.Between(0, settings.Delay)).Until(ct).Task;
    }

    private static async Task Fly(
        SceneObject item, int index, ResourceArgs args, SingleResourceConfig data, CancellationToken ct)
    {
        if (!await Wait.TrySeconds(Random.Between(data.FlyDelayMin, data.FlyDelayMax), ct))
            return;

        var (start, scale, angle) = (item.Point, item.Scale, item.Rotation);
        await new AnimSettings(data.FlySettings.Time).Run(Step, ct);

        void Step(float progress)
        {
            var eased = data.FlySettings.Curve.Evaluate(progress);
            // A curve that overshoots 1 is held at the target here, while OnFlyProgress gets the
            // unclamped value.
            item.Point = Vector2.Lerp(start, args.Target(), Maths.Clamp01(eased));
            var wanted = new Vector2(data.FlyScaleSettings.Curve.Evaluate(progress));
            // Blends from the starting scale into the curve over the first half: at progress 0.25
            // it is halfway, and from 0.5 on the curve alone counts.
            item.Scale = Vector2.Lerp(scale, wanted, Maths.Clamp01(2 * progress));
            item.Rotation = angle + data.FlyRotateSettings.Curve.Evaluate(progress) * data.FlyRotateSettings.Value;
            args.OnFlyProgress?.Invoke(index, eased);
        }
    }

    private static Vector2 RandomOffset(float radius)
    {
        // A random length along a random angle gathers points towards the middle instead of
        // spreading them evenly.
        var (sine, cosine) = MathF.SinCos(Random.Between(0, MathF.Tau));
        return new Vector2(cosine, sine) * Random.Between(0, radius);
    }
}
