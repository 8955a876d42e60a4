namespace Package.Currency;

/// <summary>Credits a gain at once, shows it flying into a counter, and only then announces it.</summary>
public interface IAccrueService
{
    void Accrue(CurrencyType type, int amount, string place, object? args = null, bool notify = true);

    /// <summary>Shows a gain that the caller has credited itself.</summary>
    Task Animate(SceneObject from, ICountableView target, CurrencyType type, int amount, CancellationToken ct,
        object? args = null, float delay = 0);

    Task AccrueAndAnimate(SceneObject from, ICountableView target, CurrencyType type, int amount, string place,
        CancellationToken ct, object? args = null, float delay = 0);

    /// <summary>Flies a view that is already on show, instead of new items.</summary>
    /// <param name="flyArgs">Gives the key, the delay and the progress callback.</param>
    Task AccrueFromInstance(IResourceView view, ICountableView target, CurrencyType type, int amount, string place,
        CancellationToken ct, object? args = null, ResourceArgs? flyArgs = null);
}

public sealed class AccrueService(IResourceFly resourceFly, ICurrencyService currencyService) : IAccrueService
{
    public void Accrue(CurrencyType type, int amount, string place, object? args = null, bool notify = true) =>
        currencyService.Add(type, amount, place, args, notify);

    public Task Animate(SceneObject from, ICountableView target, CurrencyType type, int amount, CancellationToken ct,
        object? args = null, float delay = 0) => AccrueAndAnimate(from, target, type, amount, null, ct, args, delay);

    public Task AccrueAndAnimate(SceneObject from, ICountableView target, CurrencyType type, int amount,
        string? place, CancellationToken ct, object? args = null, float delay = 0) =>
        Show(new ResourceArgs { Type = type, Amount = amount, Args = args, Delay = delay }, from, target, place, ct);

    public Task AccrueFromInstance(IResourceView view, ICountableView target, CurrencyType type, int amount,
        string place, CancellationToken ct, object? args = null, ResourceArgs? flyArgs = null)
    {
        var fly = (flyArgs ?? new ResourceArgs()) with
        {
            Type = type,
            Amount = amount,
            Args = args,
            Instance = view,
            OnDone = null,
        };
        return Show(fly, view.Root, target, place, ct);
    }

    /// <param name="place">Where the gain is credited; null when it already has been.</param>
    private async Task Show(
        ResourceArgs fly, SceneObject from, ICountableView target, string? place, CancellationToken ct)
    {
        if (fly.Amount <= 0)
            return;
        if (place is not null)
            Accrue(fly.Type, fly.Amount, place, fly.Args, notify: false);

        var start = target.Count;
        target.Count = start;
        fly.From = () => from.Point;
        fly.Target = () => target.Icon.Point;
        fly.OnSingle = share => target.Count =
            (int)Math.Min(start + (long)MathF.Ceiling(fly.Amount * Maths.Clamp01(share) - 1e-4f), int.MaxValue);
        await resourceFly.DoFly(fly, ct);
        currencyService.Notify(fly.Type);
        await target.PlayAdd(ct);
    }
}
