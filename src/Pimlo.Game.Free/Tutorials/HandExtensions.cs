using Pimlo.Shared;

namespace Pimlo.FreeGame;

/// <summary>The end of a tutorial's gesture.</summary>
internal static class HandExtensions
{
    /// <summary>Shrinks the hand away, whether its gesture ended shown or hidden. Cancelled, it only throws.</summary>
    public static Task Leave(this ITutorialHandView hand, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        hand.ActiveSelf = true;
        return hand.Hide(ct);
    }
}
