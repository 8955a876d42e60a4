using System.Diagnostics.CodeAnalysis;

// The banned symbols that the engine's tests may use.
// A program of its own: it lives by the real clock and tells its parent on the console.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Pimlo.Engine.Tests.Scribbler.Main(System.String[])")]
// Waits for a clip's decoding, which runs off the main thread.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Pimlo.Engine.Tests.SoundTests.Samples(Pimlo.Engine.SoundClip)")]
