using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The booster panel's way to answer a turn.</summary>
public interface IBoosterInputHandler
{
    /// <summary>Answers the turn that waits. A pick between two turns is dropped.</summary>
    void Activate(BoosterTypes booster);
}

/// <inheritdoc cref="IBoosterInputHandler"/>
public sealed class BoosterInputHandler : IInputHandler, IBoosterInputHandler
{
    private Completion<BoosterTypes>? _pick;

    public InputType Type => InputType.Booster;

    public async Task<InputResponse> Request(CancellationToken ct)
    {
        CancelPick();
        _pick = new Completion<BoosterTypes>();
        return InputResponse.FromResult(Type, await _pick.OrCancel(ct));
    }

    public void Activate(BoosterTypes booster) => _pick?.TryComplete(booster);

    public void CancelPick() => _pick?.TryCancel();
}
