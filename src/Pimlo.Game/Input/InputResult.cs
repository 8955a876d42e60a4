/*
 * Unpacks the winning handler's untyped response into the member that its type selects, so that
 * the turn loop can match on both. FromResponse picks the factory, which casts the value, so a
 * handler must pair its type with the right kind of value.
 */
using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The input of one turn. Only the member of its own type is filled.</summary>
public sealed class InputResult
{
    public InputType Type { get; private init; }
    public EntityInputArgs? EntityArgs { get; private init; }
    public BoosterTypes Booster { get; private init; }
    public bool ShowAds { get; private init; }
    public SceneSelectArgs? Scene { get; private init; }

    public static InputResult Empty() => new();

    /// <summary>
    /// A type without a case gives the empty result, whose type is None.
    /// </summary>
    public static InputResult FromResponse(InputResponse response) => response.Type switch
    {
        InputType.Entity => FromEntity(response),
        InputType.Booster => FromBooster(response),
        InputType.Ads => FromAds(response),
        InputType.SceneSelect => FromSceneSelect(response),
        _ => Empty(),
    };

    public static InputResult FromEntity(InputResponse response) =>
        new() { Type = response.Type, EntityArgs = response.Result<EntityInputArgs>() };

    public static InputResult FromBooster(InputResponse response) =>
        new() { Type = response.Type, Booster = response.Result<BoosterTypes>() };

    /// <summary>
    /// A null value throws here, as it cannot be unboxed to bool, whereas an entity response would
    /// just leave EntityArgs null.
    /// </summary>
    public static InputResult FromAds(InputResponse response) =>
        new() { Type = response.Type, ShowAds = response.Result<bool>() };

    public static InputResult FromSceneSelect(InputResponse response) =>
        new() { Type = response.Type, Scene = response.Result<SceneSelectArgs>() };
}

/// <summary>The decor scene that the player has chosen, and its root.</summary>
public sealed record SceneSelectArgs(ISceneModel Scene, IRoot Root);
