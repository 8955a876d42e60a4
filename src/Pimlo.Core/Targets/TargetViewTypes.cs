namespace Pimlo.Core;

/// <summary>The looks of a target marker.</summary>
public enum TargetViewTypes
{
    Outline,
    Solid,
}
