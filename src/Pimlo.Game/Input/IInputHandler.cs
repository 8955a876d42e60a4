namespace Pimlo.Game;

/// <summary>The kinds of input that can answer a turn.</summary>
public enum InputType
{
    None,
    Entity,
    Booster,
    Ads,
    SceneSelect,
}

/// <summary>One source of a turn's input.</summary>
public interface IInputHandler
{
    /// <summary>The type of every answer that it gives.</summary>
    InputType Type { get; }

    /// <summary>Waits for an answer. Cancelled first, it ends cancelled and leaves nothing pending.</summary>
    Task<InputResponse> Request(CancellationToken ct);
}

/// <summary>A handler's answer, whose value is of the kind that its type says.</summary>
public readonly record struct InputResponse(InputType Type, object? Value)
{
    public static InputResponse FromResult(InputType type, object? value) => new(type, value);

    public T? Result<T>() => (T?)Value;
}
