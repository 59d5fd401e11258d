using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mazewalk.Engine.Raylib;

/// <summary>
/// The ALSA library prints its own complaints straight to standard error (dozens of lines on a machine
/// without a sound card). The game says what matters in one line of its own, so those are switched off.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No ALSA: nothing prints its messages either.
        }
    }

    // The handler is variadic in C; ignoring the extra arguments is safe for the callee.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
