using System.Diagnostics.CodeAnalysis;

// The banned symbols that this tool may use. A command-line tool answers on the console.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Program.<Main>$(System.String[])~System.Int32",
    Justification = "Prints a content mistake.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.CheckCommand",
    Justification = "Prints the mistakes.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.PackCommand",
    Justification = "Prints the packs.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.RewardsCommand",
    Justification = "Prints the rewards.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.SyncCommand",
    Justification = "Prints the rooms and their mistakes.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.MiniGamePreview",
    Justification = "Prints the outcome.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.ServicesPreview",
    Justification = "Prints what failed.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type",
    Target = "~T:Pimlo.Authoring.Workbench",
    Justification = "Prints the log's errors.")]
