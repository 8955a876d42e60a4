namespace Pimlo.Shared;

/// <summary>The grade of a sticker reward.</summary>
public enum EntityRewardTypes
{
    Default,
    Premium,
    ExtraPremium,
}
