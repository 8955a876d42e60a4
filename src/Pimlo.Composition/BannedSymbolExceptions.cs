using System.Diagnostics.CodeAnalysis;

// The banned symbols that the composition may use.
// A game that cannot start says why in one line on the console, since there is no log to read yet.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Composition.Launcher")]
