using System.Diagnostics.CodeAnalysis;

// The banned symbols that the test host may use.
// The task has ended when its result is read.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member",
    Target = "~M:Pimlo.Testing.TestHost.Finish``1(System.Threading.Tasks.Task{``0})")]
