/*
 * Passes the input controller's finished drag on as an Entity response.
 */
namespace Pimlo.Game;

/// <summary>Answers a turn with a finished drag.</summary>
public class EntityInputHandler(IInputController controller) : IInputHandler
{
    public InputType Type => InputType.Entity;

    public async Task<InputResponse> Request(CancellationToken ct)
    {
        var drag = await controller.Request(ct);
        // A drag that arrives once the token is cancelled is dropped.
        ct.ThrowIfCancellationRequested();
        return InputResponse.FromResult(Type, drag);
    }
}
