using Pimlo.Game;

namespace Pimlo.FreeGame;

/// <summary>Answers a turn in a decor scene with a finished drag.</summary>
public sealed class FreeInputHandler(IFreeGameController controller) : EntityInputHandler(controller);
