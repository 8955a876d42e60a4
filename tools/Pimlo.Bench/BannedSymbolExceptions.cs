using System.Diagnostics.CodeAnalysis;

// The banned symbols that the benchmark may use. It is a program of its own, timed on the real clock.
// A child of each of these prints when its first screen is shown.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Bench.StartupBench")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Bench.FreeGameBench")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Bench.LaunchBench")]

// A child prints its memory, and the parent reads the child's errors once it has exited.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Bench.MemoryBench")]

// Reads the room that has finished loading, in the frame that is measured.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Bench.RoomBench")]

// The program prints its figures.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Program.<Main>$(System.String[])~System.Int32")]
