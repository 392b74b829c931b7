using System.Runtime.InteropServices;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// After a scene switch the scene just left is garbage: collecting it at once, compacting and handing the memory
/// back to the system, keeps a whole campaign's peak resident memory near one scene's (in a window, 201 MB without
/// this, 183 MB with it). The native side is handed back too: glibc keeps memory freed in the middle of its heaps
/// (the left scene's meshes, textures and the driver's buffers) resident until it is trimmed. Costs a few
/// milliseconds in a frame that loads a scene anyway.
/// </summary>
internal static partial class LeftScene
{
    public static void Release()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool _noTrim = !OperatingSystem.IsLinux();

    // Only glibc has malloc_trim; another C library keeps its own ways.
    private static void TrimNativeHeap()
    {
        if (_noTrim) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noTrim = true;
        }
    }
}
