using System.Runtime.InteropServices;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The C heap that raylib and the OpenGL driver allocate from. Freed memory there stays with the
/// process (a picture's decoded pixels, freed once uploaded, leave a hole as big as the picture);
/// <see cref="Trim"/> hands such pages back to the system.
/// </summary>
public static class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the C heap's free pages to the system (glibc only; elsewhere it does nothing).</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
