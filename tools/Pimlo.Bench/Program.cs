using Pimlo.Bench;

if (args is [StartupBench.ChildCommand, var subject])
    StartupBench.RunChild(subject);
else
    StartupBench.Run();
