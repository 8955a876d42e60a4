namespace Pimlo.Engine;

/// <summary>The names of the host's own files in the data folder, which the game chooses.</summary>
/// <param name="Log">The log of this run, readable while it runs.</param>
/// <param name="PreviousLog">The log of the run before.</param>
/// <param name="Lock">Held while the game runs, against a second copy on the same folder.</param>
public sealed record DataFiles(string Log, string PreviousLog, string Lock);
