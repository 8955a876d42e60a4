using System.Diagnostics.CodeAnalysis;

// The banned symbols that this tool may use. A command-line tool answers on the console, and these are its places
// that print: the content mistakes, the packs, the rewards, the rooms, the outcomes and the log's errors.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Program.<Main>$(System.String[])~System.Int32")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.CheckCommand")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.PackCommand")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.RewardsCommand")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.SyncCommand")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.MiniGamePreview")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.ServicesPreview")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Pimlo.Authoring.Workbench")]
