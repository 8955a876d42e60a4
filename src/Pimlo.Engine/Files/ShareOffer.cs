namespace Pimlo.Engine;

/// <summary>A file to share, and the words that go with it.</summary>
public sealed record ShareOffer(string File, string Subject, string Title, string Text, string Address);

/// <summary>What the player did with an offer to share.</summary>
public enum ShareOutcome
{
    Unknown,
    Shared,
    NotShared,
}
