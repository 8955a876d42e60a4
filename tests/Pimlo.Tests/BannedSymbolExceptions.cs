using System.Diagnostics.CodeAnalysis;

// The banned symbols that the game's tests may use.
// Waits for a clip to be decoded off the main thread, and lets no game time pass.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Pimlo.Tests.SoundServiceTests.IsHeard(Pimlo.Testing.TestHost,Package.SoundSystem.ISoundController)")]
