namespace Mazewalk.Engine.Platform;

/// <summary>
/// The garbage-collected heap. A scene built behind the loading screen leaves the old scene and
/// the build's own garbage behind (at launch also the content's JSON and the compiled code's
/// reflection); without a full collection most of it would stay in the older generations, resident,
/// for the whole run.
/// </summary>
public static class ManagedHeap
{
    /// <summary>A full, compacting collection that hands the freed memory back to the system (some 15-25 ms here).</summary>
    public static void Compact() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
