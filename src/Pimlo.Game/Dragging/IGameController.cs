namespace Pimlo.Game;

/// <summary>The drag controller of a level.</summary>
public interface IGameController : IInputController
{
    /// <summary>No hint runs and nothing is held.</summary>
    bool CanActivateHint { get; }

    /// <summary>Some open target of the current group has an icon in the footer.</summary>
    bool HasHintTarget { get; }

    bool IsHintActive { get; }

    /// <summary>The sticker that the last hint pointed at is still to be placed; a hint points at it again.</summary>
    bool IsPointing { get; }

    /// <summary>Shows where one object of the current group belongs.</summary>
    Task PlayHint(CancellationToken ct);

    /// <summary>Takes icons from a footer from now on, until the token is cancelled.</summary>
    void Setup(FooterController footer, CancellationToken ct);
}
