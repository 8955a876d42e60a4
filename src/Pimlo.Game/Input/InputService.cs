namespace Pimlo.Game;

/// <summary>Races all the handlers of a session for one turn's input.</summary>
public interface IInputService
{
    /// <summary>The types that may answer. Any other still races, and its win is an empty turn.</summary>
    InputMask Allowed { get; set; }

    Task<InputResult> Request(CancellationToken ct);
}

/// <inheritdoc cref="IInputService"/>
public sealed class InputService(IReadOnlyList<IInputHandler> handlers) : IInputService
{
    public InputMask Allowed { get; set; } = InputMask.All;

    public async Task<InputResult> Request(CancellationToken ct)
    {
        using var race = CancellationTokenSource.CreateLinkedTokenSource(ct);
        try
        {
            var result = InputResult.FromResponse(await Wait.First(handlers.Select(each => each.Request(race.Token))));
            return Allowed.Has(result.Type) ? result : InputResult.Empty();
        }
        finally
        {
            race.Cancel();
        }
    }
}

/// <summary>A turn's wait for input, which the end of play cuts short.</summary>
public static class InputServiceExtensions
{
    /// <summary>The next input, or an empty one as soon as a condition holds. The loser is cancelled.</summary>
    public static async Task<InputResult> RequestUntil(
        this IInputService service, Func<bool> condition, CancellationToken ct)
    {
        using var race = CancellationTokenSource.CreateLinkedTokenSource(ct);
        try
        {
            return await Wait.First(service.Request(race.Token), Completed(race.Token));
        }
        finally
        {
            race.Cancel();
        }

        async Task<InputResult> Completed(CancellationToken token)
        {
            await Wait.Until(condition, token);
            return InputResult.Empty();
        }
    }
}
