using System.Runtime.InteropServices;

namespace Pimlo.Engine;

/// <summary>What the process holds.</summary>
public static partial class Memory
{
    /// <summary>
    /// Lets go of the art that the last screen but one showed, collects everything, and gives back to the system what
    /// the collector, the graphics context and the C allocator had set aside for what might come: tens to hundreds of
    /// megabytes. The game allocates little once a screen is built, so the saving lasts. It blocks for a few tens of
    /// milliseconds: call it only while the screen is covered, once what it is to show has been loaded.
    /// </summary>
    public static void Trim()
    {
        Texture.ReleaseUnused();
        if (Host.Current.Display.Gpu is not null)
            Texture.FreeRetired();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Pixels that were let go are freed by their finalizers, and only then can the context drop their copies.
        GC.WaitForPendingFinalizers();
        Host.Current.Display.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        if (OperatingSystem.IsLinux())
            GiveBackFreedMemory();
    }

    private static void GiveBackFreedMemory()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not every C library can, and nothing is lost by keeping it.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
