namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// After a scene switch the scene just left is garbage: collecting it at once, compacting and handing the memory
/// back to the system, keeps a whole campaign's peak resident memory near one scene's (in a window, 201 MB without
/// this, 183 MB with it). Costs a few milliseconds in a frame that loads a scene anyway.
/// </summary>
internal static class LeftScene
{
    public static void Release() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
