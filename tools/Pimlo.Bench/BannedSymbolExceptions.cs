using System.Diagnostics.CodeAnalysis;

// The banned symbols that the benchmark may use. It is a program of its own, timed on the real clock, and prints.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Program.<Main>$(System.String[])~System.Int32",
    Justification = "Prints the figures.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Bench.StartupBench",
    Justification = "A child prints when the first screen is shown.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Bench.FreeGameBench",
    Justification = "A child prints when the first screen is shown.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Bench.LaunchBench",
    Justification = "A child prints when the first screen is shown.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Bench.MemoryBench",
    Justification = "A child prints its memory; the parent reads its errors once it has exited.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Bench.RoomBench",
    Justification = "Measures the frame that takes a loaded room.")]
