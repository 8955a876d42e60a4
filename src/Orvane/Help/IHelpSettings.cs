namespace Orvane;

/// <summary>What the help pages need of the game's settings: web addresses, or null where none is set.</summary>
public interface IHelpSettings
{
    Uri? Policy { get; }
    Uri? Support { get; }
}
