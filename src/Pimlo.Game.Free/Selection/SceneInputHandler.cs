/*
 * Turns the next click on a slot into the input response for a turn: Request listens to the
 * container's OnSelect, waits for Pick to complete the source, and stops listening however the
 * wait ends.
 */
using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Answers a turn with the decor scene whose play button is clicked.</summary>
public interface ISceneInputHandler : IInputHandler;

/// <inheritdoc cref="ISceneInputHandler"/>
public sealed class SceneInputHandler(IFreeScenesContainer scenes) : ISceneInputHandler
{
    private Completion<IFreeSceneHolder>? _pickSource;

    public InputType Type => InputType.SceneSelect;

    public async Task<InputResponse> Request(CancellationToken ct)
    {
        // Ends an older request still waiting, since only one source is kept.
        CancelPick();
        _pickSource = new Completion<IFreeSceneHolder>();
        scenes.OnSelect += Pick;
        try
        {
            var slot = await _pickSource.OrCancel(ct);
            return InputResponse.FromResult(Type, new SceneSelectArgs(slot.Scene!, slot.Root));
        }
        finally
        {
            scenes.OnSelect -= Pick;
        }
    }

    public void CancelPick() => _pickSource?.TryCancel();

    private void Pick(IFreeSceneHolder slot) => _pickSource?.TryComplete(slot);
}
