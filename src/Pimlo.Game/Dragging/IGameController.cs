namespace Pimlo.Game;

/// <summary>The drag controller of a level.</summary>
public interface IGameController : IInputController
{
    /// <summary>No hint runs and nothing is held.</summary>
    bool CanActivateHint { get; }

    bool IsHintActive { get; }

    /// <summary>Shows where one object of the current group belongs.</summary>
    Task PlayHint(CancellationToken ct);

    /// <summary>Takes icons from a footer from now on, until the token is cancelled.</summary>
    void Setup(FooterController footer, CancellationToken ct);
}
